namespace Brickfire.Game.Match;

/// <summary>The match's source of chance (team ties, spawn points); tests give it a seed.</summary>
public static class MatchRandom
{
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>A uniform value in [0, 1].</summary>
    public static float Value() => (float)Source.NextDouble();

    /// <summary>A uniform integer in [0, count).</summary>
    public static int Index(int count) => Source.Next(count);

    /// <summary>Uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value();
}

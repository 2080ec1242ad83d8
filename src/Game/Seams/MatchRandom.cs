namespace Brickfire.Game.Seams;

/// <summary>A source of chance (team ties, spawn points); tests give it a seed or a fake.</summary>
public sealed class MatchRandom(Random source)
{
    public Random Source { get; } = source;

    /// <summary>A uniform value in [0, 1].</summary>
    public float Value() => (float)Source.NextDouble();

    /// <summary>A uniform integer in [0, count).</summary>
    public int Index(int count) => Source.Next(count);

    /// <summary>Uniform in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();
}

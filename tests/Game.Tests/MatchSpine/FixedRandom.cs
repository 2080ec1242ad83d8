namespace Brickfire.Game.Tests.MatchSpine;

/// <summary>Chance that always gives the same value (and the first index).</summary>
internal sealed class FixedRandom(double value) : Random
{
    public override double NextDouble() => value;

    protected override double Sample() => value;

    public override int Next(int maxValue) => 0;
}

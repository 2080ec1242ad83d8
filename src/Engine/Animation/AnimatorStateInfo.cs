namespace Brickfire.Engine.Animation;

/// <summary>
/// Where a layer is: its current state, the time in it as a fraction of its length (a repeating
/// state counts on past 1 with each round), and its length in seconds.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;

    /// <summary>The position within the current round, 0..1.</summary>
    public float Phase => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);
}

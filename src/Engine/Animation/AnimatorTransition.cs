namespace Brickfire.Engine.Animation;

/// <summary>
/// Leaves <paramref name="From"/> (null: any state of the layer) for <paramref name="To"/> once every
/// condition holds and, with an exit time, the state has run at least that far (normalised).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float? ExitTime, IReadOnlyList<AnimatorCondition> Conditions);

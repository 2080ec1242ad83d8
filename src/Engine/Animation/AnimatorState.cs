namespace Brickfire.Engine.Animation;

/// <summary>
/// A named state of a layer: its length in seconds, whether it repeats, the pose it puts on the
/// bones, and where a state that does not repeat goes when it ends (null: it holds its last pose).
/// With a speed parameter its time runs that many times faster (a walk cycle by the walking speed).
/// </summary>
public sealed record AnimatorState(string Name, float Length, bool Loop, StatePose? Pose, string? Next = null, string? SpeedParameter = null);

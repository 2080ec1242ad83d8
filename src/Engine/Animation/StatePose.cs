namespace Brickfire.Engine.Animation;

/// <summary>
/// Puts a state's pose on the pose being built. Layers run in order, so a later layer's state sees,
/// and changes, what the earlier layers made.
/// </summary>
public delegate void StatePose(Animator animator, AnimatorStateInfo state, SkeletonPose pose);

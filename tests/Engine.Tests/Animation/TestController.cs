using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Animation;

/// <summary>
/// A made-up controller small enough to see through. Layer 0: "Stand", a "Hop" on its trigger that
/// lands back on "Stand", and "Walk" whose time runs at "Pace"; "Lean" tips the spine forward.
/// Layer 1: "Rest", and a "Wave" on its trigger that lifts the right arm from 0 to 90 degrees over its
/// second and goes back to "Rest".
/// </summary>
internal static class TestController
{
    public const int BodyLayer = 0;
    public const int ArmLayer = 1;

    public const string Hop = "Hop";
    public const string WaveTrigger = "WaveTrigger";
    public const string Lean = "Lean";
    public const string Pace = "Pace";

    public const string Stand = "Stand";
    public const string Walk = "Walk";
    public const string Rest = "Rest";
    public const string Wave = "Wave";

    public const float HopLength = 0.5f;
    public const float WaveLength = 1f;
    public const float WalkLength = 2f;

    public static AnimatorController Create()
    {
        var c = new AnimatorController()
            .AddParameter(Hop, AnimatorParameterType.Trigger)
            .AddParameter(WaveTrigger, AnimatorParameterType.Trigger)
            .AddParameter(Lean, AnimatorParameterType.Float)
            .AddParameter(Pace, AnimatorParameterType.Float, 1f);
        c.AddLayer("Body")
            .AddState(new AnimatorState(Stand, 1f, true, Leaning))
            .AddState(new AnimatorState(Hop, HopLength, false, Leaning, Next: Stand))
            .AddState(new AnimatorState(Walk, WalkLength, true, Leaning, SpeedParameter: Pace))
            .AddTransition(null, Hop, null, AnimatorCondition.If(Hop));
        c.AddLayer("Arms")
            .AddState(new AnimatorState(Rest, 1f, true, null))
            .AddState(new AnimatorState(Wave, WaveLength, false, Waving, Next: Rest))
            .AddTransition(null, Wave, null, AnimatorCondition.If(WaveTrigger));
        return c;
    }

    /// <summary>The right arm's turn a wave gives at a normalised time.</summary>
    public static Quaternion WaveArm(float phase) => QuaternionX.AngleAxis(-90f * phase, Vector3.UnitX);

    private static void Leaning(Animator animator, AnimatorStateInfo state, SkeletonPose pose) =>
        pose.SetRotation(Bone.Spine, QuaternionX.AngleAxis(animator.GetFloat(Lean), Vector3.UnitX));

    private static void Waving(Animator animator, AnimatorStateInfo state, SkeletonPose pose) =>
        pose.Rotate(Bone.RightArm, WaveArm(state.Phase));
}

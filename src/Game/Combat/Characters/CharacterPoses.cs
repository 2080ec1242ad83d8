using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Particles;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The poses of <see cref="CharacterAnimation"/>, in degrees about the bones' parent axes (x pitch,
/// positive tips forward and down; a hanging limb at a positive pitch swings backwards).
/// </summary>
public static class CharacterPoses
{
    /// <summary>Leg swing either way per metre per second of "Speed", up to <see cref="MaxLegSwing"/>.</summary>
    public const float LegSwingPerSpeed = 9f;
    public const float MaxLegSwing = 40f;
    /// <summary>How far the pelvis dips at each step of a full-length stride, in metres.</summary>
    public const float StepDip = 0.04f;

    /// <summary>The arms holding a weapon out in front, the left one reaching across to its fore-grip.</summary>
    public static readonly Quaternion HoldRightArm = Euler.FromEuler(-85f, -8f, 0f);
    public static readonly Quaternion HoldLeftArm = Euler.FromEuler(-80f, 30f, 0f);

    // Actions turn the arms from where the aimed hold has them, so they start and end there.
    private static readonly (float, float)[] MeleeArmPitch = [(0f, 0f), (0.3f, -80f), (0.55f, 70f), (1f, 0f)];
    private static readonly (float, float)[] MeleeSpineYaw = [(0f, 0f), (0.3f, -25f), (0.55f, 20f), (1f, 0f)];
    // Down, back over the shoulder and forward over the top: one whole turn.
    private static readonly (float, float)[] ThrowArmPitch = [(0f, 0f), (0.4f, 235f), (0.6f, 335f), (1f, 360f)];

    /// <summary>Of the aim's pitch the spine bends this share; the neck and shoulders turn the rest.</summary>
    public const float SpineShare = 0.5f;

    /// <summary>
    /// The pitch of the aim for "SpineBlend" b = clamp01((45 - view pitch) / 90): 90 b - 45, so
    /// b = 0.5 looks straight ahead, 0 aims 45 degrees up and 1 aims 45 degrees down. Head and arms,
    /// and so the weapon, point along it.
    /// </summary>
    public static float AimPitch(float spineBlend) => 90f * MathX.Clamp01(spineBlend) - 45f;

    public static float LegSwing(float speed) => MathF.Min(MaxLegSwing, LegSwingPerSpeed * MathF.Max(0f, speed));

    internal static void Grounded(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        UpperBody(animator, pose);
        var swing = LegSwing(animator.GetFloat(CharacterAnimation.Speed));
        var wave = MathF.Sin(2f * MathF.PI * state.Phase);
        pose.SetRotation(Bone.LeftLeg, Pitch(swing * wave));
        pose.SetRotation(Bone.RightLeg, Pitch(-swing * wave));
        pose.SetOffset(Bone.Pelvis, new Vector3(0f, -StepDip * swing / MaxLegSwing * MathF.Abs(wave), 0f));
    }

    internal static void Jump(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        UpperBody(animator, pose);
        var tuck = MathF.Sin(MathF.PI * state.Phase);
        pose.SetRotation(Bone.LeftLeg, Pitch(-35f * tuck));
        pose.SetRotation(Bone.RightLeg, Pitch(15f * tuck));
    }

    internal static void Fall(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        UpperBody(animator, pose);
        pose.SetRotation(Bone.LeftLeg, Pitch(-20f));
        pose.SetRotation(Bone.RightLeg, Pitch(10f));
    }

    /// <summary>A quick kick up and a slower return.</summary>
    internal static void FireRecoil(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        var t = state.Phase;
        var kick = t < 0.2f ? t / 0.2f : (1f - t) / 0.8f;
        pose.Rotate(Bone.RightArm, Pitch(-10f * kick));
        pose.Rotate(Bone.LeftArm, Pitch(-10f * kick));
        pose.Rotate(Bone.Spine, Pitch(-3f * kick));
    }

    /// <summary>The left hand goes down to the magazine and back while the right tips the weapon.</summary>
    internal static void Reload(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        var w = MathF.Sin(MathF.PI * state.Phase);
        pose.SetRotation(Bone.LeftArm, Quaternion.Slerp(pose.Rotation(Bone.LeftArm), Euler.FromEuler(-25f, 20f, 0f), w));
        pose.Rotate(Bone.RightArm, QuaternionX.AngleAxis(-15f * w, Vector3.UnitZ));
    }

    /// <summary>Up over the head, down through the front, back to the hold; the body turns with it.</summary>
    internal static void MeleeSwing(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        var t = state.Phase;
        pose.Rotate(Bone.RightArm, Pitch(Key(MeleeArmPitch, t)));
        pose.Rotate(Bone.Spine, QuaternionX.AngleAxis(Key(MeleeSpineYaw, t), Vector3.UnitY));
    }

    internal static void Throw(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        pose.Rotate(Bone.RightArm, Pitch(Key(ThrowArmPitch, state.Phase)));
    }

    /// <summary>Both arms drop the weapon out of sight and bring the next one up.</summary>
    internal static void LowerWeapon(Animator animator, AnimatorStateInfo state, SkeletonPose pose)
    {
        var w = MathF.Sin(MathF.PI * state.Phase);
        pose.SetRotation(Bone.RightArm, Quaternion.Slerp(pose.Rotation(Bone.RightArm), Pitch(-15f), w));
        pose.SetRotation(Bone.LeftArm, Quaternion.Slerp(pose.Rotation(Bone.LeftArm), Pitch(-15f), w));
    }

    private static void UpperBody(Animator animator, SkeletonPose pose)
    {
        var aim = AimPitch(animator.GetFloat(CharacterAnimation.SpineBlend));
        var rest = Pitch(aim * (1f - SpineShare));
        pose.SetRotation(Bone.Spine, Pitch(aim * SpineShare));
        pose.SetRotation(Bone.Head, rest);
        pose.SetRotation(Bone.RightArm, rest * HoldRightArm);
        pose.SetRotation(Bone.LeftArm, rest * HoldLeftArm);
    }

    private static Quaternion Pitch(float degrees) => QuaternionX.AngleAxis(degrees, Vector3.UnitX);

    private static float Key((float, float)[] keys, float t) => KeyLerp.Evaluate(keys, t, static (a, b, f) => a + (b - a) * f);
}

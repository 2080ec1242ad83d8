/*
 * Drives the character's animator by hand, with no match running, and reads back its states and
 * bone rotations. The base layer holds Grounded, Jump and Fall, and the action layer holds Empty
 * and the actions such as Reload. A test sets a parameter or calls Play, then calls Advance before
 * it reads anything; Advance(0f) brings in a played state at exactly the time asked for. xUnit
 * builds a new instance for each case, so no parameter or state carries over from one test to the
 * next.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Maths;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Scenes.Match;
using Brickfire.Game.Tests.Framework;
using static Brickfire.Game.Combat.Characters.CharacterAnimation;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The fighting character's controller and poses, played on the skin layout's body.</summary>
public class CharacterAnimationTests : FrameworkFixture
{
    private readonly Animator _animator;
    private readonly Skeleton _skeleton;

    public CharacterAnimationTests()
    {
        // The scene builder assigns root while LoadScene runs, so the lookups below depend on the
        // scene being built before LoadScene returns.
        SceneObject root = null!;
        LoadScene(0, "Test", _ => CharacterTemplate.AnimatedBody(root = new SceneObject("Character")));
        _animator = root.GetComponent<Animator>()!;
        // Without a cross fade, a pose read straight after a state change belongs to the new state
        // alone and is not mixed with the old one.
        _animator.CrossFadeSeconds = 0f;
        _skeleton = root.GetComponent<Skeleton>()!;
    }

    private string State(int layer) => _animator.GetCurrentStateInfo(layer).Name;

    /// <summary>
    /// The steps are small enough that three of them stay inside the action. Reload lasts 1 s and
    /// reads 0.3 after the first step, then 0.9 after the second at double speed.
    /// </summary>
    [Theory]
    [InlineData(FireState, 0.25f, 0.05f)]
    [InlineData(Reload, 1f, 0.3f)]
    [InlineData(MeleeAttack, 0.6f, 0.2f)]
    [InlineData(ThrowGrenade, 0.8f, 0.2f)]
    [InlineData(ChangeWeapon, 0.5f, 0.05f)]
    public void AnActionsTimeRunsByFrameTimeOverItsLength(string state, float length, float dt)
    {
        _animator.Play(state, ActionLayer, 0f);
        _animator.Advance(0f);
        var info = _animator.GetCurrentStateInfo(ActionLayer);
        Assert.Equal((state, 0f, length), (info.Name, info.NormalizedTime, info.Length));

        _animator.Advance(dt);
        Assert.Equal(dt / length, _animator.GetCurrentStateInfo(ActionLayer).NormalizedTime, 5);
        // This is the animator's playback rate, not the Speed parameter that drives the walk. At 2
        // the same dt counts twice, which makes 3 * dt with the first step.
        _animator.Speed = 2f;
        _animator.Advance(dt);
        Assert.Equal(3 * dt / length, _animator.GetCurrentStateInfo(ActionLayer).NormalizedTime, 5);
    }

    [Theory]
    [InlineData(FireState)]
    [InlineData(Reload)]
    [InlineData(MeleeAttack)]
    [InlineData(ThrowGrenade)]
    [InlineData(ChangeWeapon)]
    public void AnActionStartsAndEndsInTheAimedHoldSoNothingJumps(string state)
    {
        // A blend of 0.2 aims 27 degrees off level, so an action that ignored the aim would show
        // as a jump against this hold.
        _animator.SetFloat(SpineBlend, 0.2f);
        _animator.Advance(0.02f);
        var hold = _skeleton.Bones.Select(b => _skeleton[b]!.LocalRotation).ToArray();
        // 0.999 stands for the end, because an action that reaches its full length gives way to
        // Empty and its last pose could no longer be read.
        foreach (var at in new[] { 0f, 0.999f })
        {
            _animator.Play(state, ActionLayer, at);
            _animator.Advance(0f);
            var pose = _skeleton.Bones.Select(b => _skeleton[b]!.LocalRotation).ToArray();
            // The 1.5 degrees leave room for the little movement still to come in the last
            // thousandth of the action.
            for (var i = 0; i < pose.Length; i++) Assert.InRange(QuaternionX.Angle(hold[i], pose[i]), 0f, 1.5f);
        }
    }

    [Fact]
    public void AnActionReturnsToEmptyWhenItEnds()
    {
        // Changing weapon takes 0.5 s: after 0.45 s it is still playing, and after 0.55 s it has
        // ended. The base layer must stay Grounded throughout, as the two layers run apart.
        _animator.Play(ChangeWeapon, ActionLayer, 0f);
        _animator.Advance(0f);
        _animator.Advance(0.45f);
        Assert.Equal(ChangeWeapon, State(ActionLayer));
        _animator.Advance(0.1f);
        Assert.Equal(Empty, State(ActionLayer));
        Assert.Equal(Grounded, State(BaseLayer));
    }

    [Fact]
    public void JumpFallAndLandFollowTheTriggerAndTheGround()
    {
        _animator.SetTrigger(Jump);
        _animator.Advance(0.02f);
        Assert.Equal(JumpState, State(BaseLayer));
        _animator.SetBool(IsGrounded, false);
        _animator.Advance(0.5f);
        Assert.Equal(Fall, State(BaseLayer));
        // A further second in the air changes nothing: Fall has no end of its own and waits for
        // IsGrounded.
        _animator.Advance(1f);
        Assert.Equal(Fall, State(BaseLayer));
        _animator.SetBool(IsGrounded, true);
        _animator.Advance(0.02f);
        Assert.Equal(Grounded, State(BaseLayer));

        // Walking off a ledge falls without any jump.
        _animator.SetBool(IsGrounded, false);
        _animator.Advance(0.02f);
        Assert.Equal(Fall, State(BaseLayer));
    }

    [Fact]
    public void WalkingAtSpeedZeroIsTheStandingPose()
    {
        _animator.SetFloat(CharacterAnimation.Speed, 4f);
        // Thirteen steps of 0.02 s make 0.26 s, or 1.04 units of ground at speed 4. The lower
        // bound of 5 degrees below makes sure the legs are caught mid-swing, since a pose near the
        // middle of the stride would prove little.
        for (var i = 0; i < 13; i++) _animator.Advance(0.02f);
        var left = _skeleton[Bone.LeftLeg]!.LocalRotation;
        var right = _skeleton[Bone.RightLeg]!.LocalRotation;
        var swing = QuaternionX.Angle(Quaternion.Identity, left);
        Assert.InRange(swing, 5f, CharacterPoses.LegSwing(4f) + 0.01f);
        Assert.Equal(swing, QuaternionX.Angle(Quaternion.Identity, right), 2); // opposite ways, as far
        // Equal angles from rest could also mean both legs swing the same way. Only opposite
        // swings lie twice as far apart, as 20 degrees forward and 20 back are 40 apart.
        Assert.Equal(2 * swing, QuaternionX.Angle(left, right), 2);
        Assert.True(_skeleton[Bone.Pelvis]!.LocalPosition.Y < _skeleton.RestPosition(Bone.Pelvis).Y);

        // One step is enough to reach the exact rest pose, so the swing depends on the current
        // speed and does not fade out over time.
        _animator.SetFloat(CharacterAnimation.Speed, 0f);
        _animator.Advance(0.02f);
        Assert.Equal(Quaternion.Identity, _skeleton[Bone.LeftLeg]!.LocalRotation);
        Assert.Equal(Quaternion.Identity, _skeleton[Bone.RightLeg]!.LocalRotation);
        Assert.Equal(_skeleton.RestPosition(Bone.Pelvis), _skeleton[Bone.Pelvis]!.LocalPosition);
    }

    [Fact]
    public void TheWalkCycleRunsAStridePerRound()
    {
        _animator.SetFloat(CharacterAnimation.Speed, 2f);
        _animator.Advance(0.4f);
        // The cycle is tied to ground covered, not to time: 2 * 0.4 = 0.8 units, divided by the
        // stride's length, is the share of a round walked.
        Assert.Equal(2f * 0.4f / StrideLength, _animator.GetCurrentStateInfo(BaseLayer).NormalizedTime, 5);
    }

    /// <summary>
    /// The rows follow pitch = (blend - 0.5) * 90, so 0.25 gives -22.5 degrees. A blend of 3 is
    /// held at 1 and gives 45.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -45f)]
    [InlineData(1f, 45f)]
    [InlineData(0.25f, -22.5f)]
    [InlineData(3f, 45f)]
    public void SpineBlendBendsTheSpineHalfWayAndTurnsHeadAndArmsTheRestToTheAim(float blend, float pitch)
    {
        _animator.SetFloat(SpineBlend, blend);
        _animator.Advance(0.02f);
        // Taking the body's own rotation out of the bones' world rotations leaves the turn
        // relative to the body, which is what the aim is given in.
        var root = _skeleton.Transform.Rotation;
        var spine = _skeleton[Bone.Spine]!;
        Assert.Equal(0f, QuaternionX.Angle(QuaternionX.AngleAxis(pitch / 2, Vector3.UnitX), spine.LocalRotation), 2);
        // The head looks along the aim; bending forward (aiming down) tips its front downwards.
        var head = Quaternion.Inverse(root) * _skeleton[Bone.Head]!.Rotation;
        Assert.Equal(0f, QuaternionX.Angle(QuaternionX.AngleAxis(pitch, Vector3.UnitX), head), 2);
        // A positive pitch looks down: at 45 degrees the forward axis ends at a height of about
        // -0.71. This pins the sign, which a comparison of angles alone could leave unclear to a
        // reader.
        Assert.Equal(-MathF.Sin(pitch * MathF.PI / 180f), Vector3.Transform(Vector3.UnitZ, head).Y, 3);
        // The weapon arm keeps its hold, turned by the whole aim.
        var arm = Quaternion.Inverse(root) * _skeleton[Bone.RightArm]!.Rotation;
        // The right-hand factor of a quaternion product applies first, so the arm takes its hold
        // and is then turned by the aim. Swapped, the aim would turn about the arm's own axis.
        Assert.Equal(0f, QuaternionX.Angle(QuaternionX.AngleAxis(pitch, Vector3.UnitX) * CharacterPoses.HoldRightArm, arm), 2);
    }

    [Fact]
    public void TheFireTriggerPlaysTheRecoilOnceAndIsUsedUp()
    {
        _animator.SetTrigger(CharacterAnimation.Fire);
        _animator.Advance(0.02f);
        Assert.Equal(FireState, State(ActionLayer));
        Assert.False(_animator.GetTrigger(CharacterAnimation.Fire));
        // These 0.4 s outlast one recoil of 0.25 s but not two in a row, so a trigger that fired
        // again would still show FireState here.
        for (var i = 0; i < 20; i++) _animator.Advance(0.02f);
        Assert.Equal(Empty, State(ActionLayer));
    }

    [Fact]
    public void HalfWayThroughTheReloadTheLeftHandIsAtTheMagazine()
    {
        _animator.Play(Reload, ActionLayer, 0.5f);
        _animator.Advance(0f);
        Assert.Equal(0f, QuaternionX.Angle(Euler.FromEuler(-25f, 20f, 0f), _skeleton[Bone.LeftArm]!.LocalRotation), 2);
    }

    [Fact]
    public void ChangingWeaponLowersTheArmsFromTheHold()
    {
        _animator.Play(ChangeWeapon, ActionLayer, 0.7f);
        _animator.Advance(0f);
        // The sine is 0 at both ends of the action and 1 half way, so the arm leaves the hold and
        // comes back to it. At 0.7 it is about 0.81, a mixed pose that neither the hold nor the
        // lowered arm alone would match.
        var target = Quaternion.Slerp(CharacterPoses.HoldRightArm, QuaternionX.AngleAxis(-15f, Vector3.UnitX), MathF.Sin(MathF.PI * 0.7f));
        Assert.Equal(0f, QuaternionX.Angle(target, _skeleton[Bone.RightArm]!.LocalRotation), 2);
    }

    /// <summary>
    /// The names are spelled out instead of taken from the constants, so changing a constant and
    /// the controller together still fails here. Skip(1) passes over Empty; the real actions must
    /// not loop and must lead back to it.
    /// </summary>
    [Fact]
    public void TheCharacterControllerHasEveryStateTheGamePlays()
    {
        var layers = CharacterAnimation.Controller.Layers;
        Assert.Equal(["Grounded", "Jump", "Fall"], layers[CharacterAnimation.BaseLayer].States.Select(s => s.Name));
        Assert.Equal(["Empty", "Fire (Stay)", "Reload", "Melee Attack", "Throw Grenade", "changeWeapon"],
            layers[CharacterAnimation.ActionLayer].States.Select(s => s.Name));
        Assert.All(layers[CharacterAnimation.ActionLayer].States.Skip(1), s => Assert.Equal(("Empty", false), (s.Next, s.Loop)));
    }
}

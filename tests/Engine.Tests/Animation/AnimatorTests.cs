/*
 * Drives an Animator through the small two-layer test controller and checks state times, triggers,
 * cross-fades and the bone rotations they produce. The constructor builds the character in a
 * loaded scene. A test then places a state or sets a parameter, calls Advance with a chosen time
 * step, and reads back the state info or a bone. Most steps are advanced by hand so that the
 * expected times are exact; two tests go through the engine's frame loop instead.
 */
using System.Numerics;
using Brickfire.Engine.Animation;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Tests.Core;
using static Brickfire.Engine.Tests.Animation.TestController;

namespace Brickfire.Engine.Tests.Animation;

public class AnimatorTests : EngineFixture
{
    private readonly Animator _animator;
    private readonly Skeleton _skeleton;

    public AnimatorTests()
    {
        // The builder assigns root through its closure, and LoadScene runs it before returning, so
        // root is set by the time its components are fetched.
        SceneObject root = null!;
        LoadScene(0, "Test", _ => root = TestCharacter.Build(Vector3.Zero));
        _animator = root.GetComponent<Animator>()!;
        // With no fade a new state's pose applies in full at once, so tests can compare bones
        // directly; the cross-fade test sets its own duration.
        _animator.CrossFadeSeconds = 0f;
        _skeleton = root.GetComponent<Skeleton>()!;
    }

    private string State(int layer) => _animator.GetCurrentStateInfo(layer).Name;

    /// <summary>
    /// Degrees left between the expected rotation and the arm's actual one. Zero means they match,
    /// which lets tests allow a tolerance in degrees.
    /// </summary>
    private float ArmAngle(Quaternion expected) => QuaternionX.Angle(expected, _skeleton[Bone.RightArm]!.LocalRotation);

    [Theory]
    [InlineData(Wave, ArmLayer, WaveLength, 0.05f)]
    [InlineData(Hop, BodyLayer, HopLength, 0.1f)]
    public void AStatesTimeRunsByFrameTimeOverItsLength(string state, int layer, float length, float dt)
    {
        _animator.Play(state, layer, 0f);
        // The first Advance after Play only shows the placed time, so a zero step uses it up and
        // the next dt counts in full.
        _animator.Advance(0f);
        var info = _animator.GetCurrentStateInfo(layer);
        Assert.Equal((state, 0f, length), (info.Name, info.NormalizedTime, info.Length));

        _animator.Advance(dt);
        Assert.Equal(dt / length, _animator.GetCurrentStateInfo(layer).NormalizedTime, 5);
        _animator.Speed = 2f;
        _animator.Advance(dt);
        // The second step counts double at Speed 2, so three dt have passed in all: 0.15 of the
        // wave, 0.6 of the hop. Both stay below 1, so neither state ends.
        Assert.Equal(3 * dt / length, _animator.GetCurrentStateInfo(layer).NormalizedTime, 5);
    }

    [Fact]
    public void AStateThatEndsGoesOnToItsNext()
    {
        _animator.Play(Wave, ArmLayer, 0f);
        _animator.Advance(0f);
        _animator.Advance(0.95f);
        Assert.Equal(Wave, State(ArmLayer));
        // 0.95 + 0.1 passes the wave's one second, so its Next state takes over; the body layer
        // must not be touched by that.
        _animator.Advance(0.1f);
        Assert.Equal(Rest, State(ArmLayer));
        Assert.Equal(Stand, State(BodyLayer));
    }

    [Fact]
    public void AStateWithASpeedParameterRunsThatManyTimesFaster()
    {
        _animator.Play(Walk, BodyLayer, 0f);
        _animator.Advance(0f);
        // At pace 3, 0.4 s counts as 1.2 s of the two-second walk, which gives a normalised time
        // of 0.6.
        _animator.SetFloat(Pace, 3f);
        _animator.Advance(0.4f);
        Assert.Equal(3f * 0.4f / WalkLength, _animator.GetCurrentStateInfo(BodyLayer).NormalizedTime, 5);
        _animator.SetFloat(Pace, -1f); // held, never run backwards
        _animator.Advance(0.4f);
        Assert.Equal(3f * 0.4f / WalkLength, _animator.GetCurrentStateInfo(BodyLayer).NormalizedTime, 5);
    }

    [Fact]
    public void AStatePlacedAtATimeShowsThatTimeThisFrameAndRunsOnFromTheNext()
    {
        _animator.Play(Wave, ArmLayer, 0.5f);
        // The 0.1 s of this step is not added to the placed 0.5; only the following Advance moves
        // it to 0.6.
        _animator.Advance(0.1f);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(ArmLayer).NormalizedTime);
        Assert.Equal(0f, ArmAngle(WaveArm(0.5f)), 2);
        _animator.Advance(0.1f);
        Assert.Equal(0.6f, _animator.GetCurrentStateInfo(ArmLayer).NormalizedTime, 5);
    }

    [Fact]
    public void LaterLayersBuildOnThePoseOfTheEarlierOnes()
    {
        _animator.SetFloat(Lean, 20f);
        _animator.Play(Wave, ArmLayer, 0.5f);
        _animator.Advance(0f);
        // The spine is posed by layer 0 and the arm by layer 1. Finding the lean still there shows
        // that the second layer did not start again from a blank pose.
        Assert.Equal(0f, QuaternionX.Angle(QuaternionX.AngleAxis(20f, Vector3.UnitX), _skeleton[Bone.Spine]!.LocalRotation), 2);
        Assert.Equal(0f, ArmAngle(WaveArm(0.5f)), 2);
    }

    [Fact]
    public void ATriggerStartsItsStateOnceAndIsUsedUp()
    {
        _animator.SetTrigger(WaveTrigger);
        Assert.True(_animator.GetTrigger(WaveTrigger));
        _animator.Advance(0.02f);
        Assert.Equal(Wave, State(ArmLayer));
        Assert.False(_animator.GetTrigger(WaveTrigger));
        // 60 steps of 0.02 s make 1.2 s, longer than the wave, so a trigger that was still set
        // would have had time to start it again.
        for (var i = 0; i < 60; i++) _animator.Advance(0.02f);
        Assert.Equal(Rest, State(ArmLayer));
    }

    [Fact]
    public void AResetTriggerStartsNothing()
    {
        // Hop names both the trigger parameter and the state it starts.
        _animator.SetTrigger(Hop);
        _animator.ResetTrigger(Hop);
        _animator.Advance(0.02f);
        Assert.Equal(Stand, State(BodyLayer));
    }

    [Fact]
    public void AnAnimatorSwitchedOffKeepsTimeButLeavesTheBonesAlone()
    {
        _animator.Enabled = false;
        var arm = _skeleton[Bone.RightArm]!;
        arm.LocalRotation = Euler.FromEuler(0, 0, 90);
        _animator.Play(Wave, ArmLayer, 0f);
        _animator.Advance(0f);
        // Time must run on to 0.5 while the arm keeps the rotation set by hand. Once enabled, a
        // zero step is enough to write the pose of the time reached, 45 degrees into the wave.
        _animator.Advance(0.5f);
        Assert.Equal(0.5f, _animator.GetCurrentStateInfo(ArmLayer).NormalizedTime, 5);
        Assert.Equal(0f, QuaternionX.Angle(Euler.FromEuler(0, 0, 90), arm.LocalRotation), 3);

        _animator.Enabled = true;
        _animator.Advance(0f);
        Assert.Equal(0f, ArmAngle(WaveArm(0.5f)), 2);
    }

    [Fact]
    public void TheFrameLoopAdvancesItLate()
    {
        _animator.Play(Wave, ArmLayer, 0f);
        Frames(10, 0.05f); // the first frame shows the placed time
        // The other nine frames add 9 × 0.05 s of a one-second wave.
        Assert.Equal(0.45f, _animator.GetCurrentStateInfo(ArmLayer).NormalizedTime, 4);
    }

    [Fact]
    public void UnknownNamesAndBadValuesAreLoggedAndChangeNothing()
    {
        // Parameter names are case-sensitive, so this one is unknown. Each of the five calls up to
        // the layer that does not exist must log one warning.
        _animator.SetFloat("lean", 3f);
        _animator.SetBool(Lean, true); // a float, not a bool
        _animator.SetFloat(Lean, float.NaN);
        _animator.Play("Dance", ArmLayer);
        _animator.Play(Wave, 7);
        Assert.Equal(0f, _animator.GetFloat(Lean));
        Assert.Equal(Rest, State(ArmLayer));
        Assert.Equal(5, Logged.Count(l => l.Level == LogLevel.Warning));
        Assert.Equal("", _animator.GetCurrentStateInfo(5).Name);
    }

    [Fact]
    public void WithoutAControllerItLeavesTheBonesAsTheyAre()
    {
        _animator.Controller = null;
        var arm = _skeleton[Bone.RightArm]!;
        arm.LocalRotation = Euler.FromEuler(10, 20, 30);
        Frames(3);
        Assert.Equal(0f, QuaternionX.Angle(Euler.FromEuler(10, 20, 30), arm.LocalRotation), 3);
        Assert.Equal(0, _animator.LayerCount);
    }

    [Fact]
    public void PlayWithoutALayerFindsTheLayerThatHasTheState()
    {
        // Wave exists only on the arm layer and Hop only on the body layer. The names are read
        // without an Advance, so Play must change the current state at once.
        _animator.Play(Wave);
        _animator.Play(Hop);
        Assert.Equal((Hop, Wave), (State(BodyLayer), State(ArmLayer)));
    }

    [Fact]
    public void ANewStateGlidesInOverTheCrossFade()
    {
        _animator.CrossFadeSeconds = 0.1f;
        // Gives the layer a rest pose to glide from before the wave is placed.
        _animator.Advance(0.02f);
        _animator.Play(Wave, ArmLayer, 0.5f);
        _animator.Advance(0.05f);
        Assert.Equal(0f, ArmAngle(Quaternion.Identity), 2);

        _animator.Advance(0.05f); // half-way through the glide, a twentieth further into the wave
        // The wave stands at 0.55, a turn of 49.5 degrees, and half of it is blended in, so about
        // 24.75 degrees are expected; the comparison rounds to whole degrees.
        Assert.Equal(QuaternionX.Angle(Quaternion.Identity, WaveArm(0.55f)) / 2, ArmAngle(Quaternion.Identity), 0);

        _animator.Advance(0.05f);
        Assert.Equal(0f, ArmAngle(WaveArm(0.6f)), 2);
    }
}

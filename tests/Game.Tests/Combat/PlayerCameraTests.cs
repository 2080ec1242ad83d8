/*
 * Tests the camera rig that hangs behind a character: its resting place, how walls pull it in, its
 * way back out, recoil, sniper mode and the fading of the player's own model when the camera is
 * close. Tests of the rig call Build first, which loads a scene, fills the shared fields and runs
 * one frame so that the rig has placed itself. They then change the scene, run frames of a chosen
 * length and read the transform or the opacity. The opacity rule is also tested alone, without a
 * scene.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

/// <summary>The rig behind a character standing at the origin and looking along +z.</summary>
public class PlayerCameraTests : FrameworkFixture
{
    private SceneObject _character = null!;
    private SceneObject _pivot = null!;
    /// <summary>
    /// Set only when Build is given a wallZ, so a test that switches the wall off must have asked
    /// for one.
    /// </summary>
    private BoxCollider? _wall;
    private PlayerCameraEntity _rig = null!;

    /// <summary>
    /// The extra step runs while the scene is loading, before the rig is attached, so whatever it
    /// adds is in place for the rig's first frame.
    /// </summary>
    private void Build(float? wallZ = null, Action? more = null)
    {
        LoadScene(_ =>
        {
            _character = new SceneObject("Character");
            _pivot = Child(_character, "CameraParent");
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            if (wallZ is { } z)
            {
                var wall = new SceneObject("Wall");
                // wallZ is the face turned towards the character. The box is 1 thick, so its
                // centre lies half a metre further back: a wallZ of -1 puts the centre at -1.5.
                wall.Transform.Position = new Vector3(0, 1.6f, z - 0.5f);
                _wall = wall.AddComponent<BoxCollider>();
                _wall.Size = new Vector3(20, 20, 1);
            }
            more?.Invoke();
        });
        // This has to follow the load, which runs at once and creates the pivot.
        _rig = PlayerCameraEntity.AttachTo(_pivot.Transform)!;
        Frames(1);
    }

    /// <summary>
    /// The expected place with nothing in the way, in the pivot's space: the direction of the rig's
    /// initial offset, stretched to its full reach.
    /// </summary>
    private Vector3 Rest => Vector3.Normalize(_rig.initLocalCameraPos) * _rig.maxMagnitude;

    [Fact]
    public void WithNothingBehindTheCameraHangsAtFullReachBehindTheHead()
    {
        Build();

        Assert.Same(_pivot.Transform, _rig.Pivot);
        Assert.Equal(_rig.parentPos, _pivot.Transform.LocalPosition);
        AssertNear(Rest, _rig.Transform.LocalPosition);
        Assert.True(_rig.Transform.Position.Z < -3f);
    }

    [Fact]
    public void AWallOneMetreBehindThePivotPullsTheCameraInFrontOfIt()
    {
        Build(wallZ: -1f);

        var camera = _rig.Transform.Position;
        // The camera stops one probe radius short of the wall's face, so that the sphere touches
        // the wall and does not enter it.
        Assert.Equal(-1f + _rig.sphericalPhysicRadius, camera.Z, 3);
        Assert.True(Vector3.Distance(camera, _pivot.Transform.Position) < 1.5f);
    }

    [Fact]
    public void LeavingCoverTheCameraGoesBackToFullReachSmoothly()
    {
        Build(wallZ: -1f);
        var pulledIn = _rig.Transform.LocalPosition;
        _wall!.Enabled = false;

        // A 4 ms frame is short enough to catch the camera on its way: it must have moved out by
        // more than 0.1 and still be more than 0.1 short. Forty more frames, 0.16 seconds, must
        // complete the move.
        Frames(1, 0.004f);
        var between = _rig.Transform.LocalPosition;
        Assert.True(between.Length() > pulledIn.Length() + 0.1f);
        Assert.True(between.Length() < _rig.maxMagnitude - 0.1f);

        Frames(40, 0.004f);
        AssertNear(Rest, _rig.Transform.LocalPosition);
    }

    [Fact]
    public void WhileAMenuIsOpenTheCameraStaysWhereItWas()
    {
        PlayerUI ui = null!;
        Build(more: () => ui = new SceneObject("PlayerUI").AddComponent<PlayerUI>());
        ui.isPanelOpen = true;
        var before = _rig.Transform.LocalPosition;
        // This wall's face is at z = -1, where it would pull the camera in if the open menu did
        // not hold it.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 1.6f, -1.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, 20, 1);

        Frames(3);
        Assert.Equal(before, _rig.Transform.LocalPosition);
    }

    [Fact]
    public void TheRecoilKickEasesBack()
    {
        Build();
        _rig.Transform.LocalRotation = Brickfire.Engine.Maths.Euler.FromEuler(-6f, 0f, 0f);

        Frames(1);
        var angle = Brickfire.Engine.Maths.QuaternionX.Angle(_rig.Transform.LocalRotation, Quaternion.Identity);
        // One frame must take at least 5 percent off the 6 degree kick, leaving 5.7 or less, but
        // must not snap it to zero.
        Assert.InRange(angle, 0.1f, 6f * 0.95f);
        Frames(100);
        Assert.True(Brickfire.Engine.Maths.QuaternionX.Angle(_rig.Transform.LocalRotation, Quaternion.Identity) < 0.1f);
    }

    /// <summary>
    /// Both signs are tried because a rig that rebuilt the offset from its length alone would lose
    /// the side.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(-0.6f)]
    public void SniperModeKeepsTheCameraOnTheSideAxisOnEitherSide(float side)
    {
        Build();
        _rig.Transform.LocalPosition = new Vector3(side, 0, 0);
        _rig.TurnSniperMode(true);

        Frames(2);
        AssertNear(new Vector3(side, 0, 0), _rig.Transform.LocalPosition);

        _rig.TurnSniperMode(false);
        Frames(1);
        AssertNear(Rest, _rig.Transform.LocalPosition);
    }

    [Fact]
    public void TakenOffThePivotTheCameraIsLeftWhereItIsPut()
    {
        Build(wallZ: -1f);
        // Leaving the parent also clears the rig's Pivot. The wall is still there, so a rig that
        // went on working would move the camera from the place set next.
        _rig.Transform.SetParent(null);
        _rig.Transform.Position = new Vector3(0, 18, -22);

        Frames(2);
        Assert.Null(_rig.Pivot);
        Assert.Equal(new Vector3(0, 18, -22), _rig.Transform.Position);
    }

    /// <summary>
    /// For a model of size 1.9 the opacity is full from 1.9 outwards, zero at 0.6 and nearer, and
    /// partial at 1.6. A NaN distance gives a solid model, so a bad value does not hide it.
    /// </summary>
    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(1.9f, 1f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void TheOwnModelIsSolidBeyondItsSizeAndHiddenWellInside(float distance, float opacity)
    {
        Assert.Equal(opacity, OwnModelFade.OpacityAt(distance, 1.9f));
        Assert.InRange(OwnModelFade.OpacityAt(1.6f, 1.9f), 0.1f, 0.9f);
    }

    [Fact]
    public void PulledInBeforeAWallTheCameraHidesTheOwnModelAndShowsItAgainWhenItMovesAway()
    {
        BoxModel body = null!, gun = null!, someoneElse = null!;
        // The gun hangs two levels below the character, so the fade has to reach the whole
        // hierarchy. The other model stands outside it and must stay solid.
        Build(wallZ: -0.5f, more: () =>
        {
            _character.AddComponent<CharacterController>().Height = 1.9f;
            body = _character.AddComponent<BoxModel>();
            gun = Child(Child(_character, "Hand"), "Gun").AddComponent<BoxModel>();
            someoneElse = new SceneObject("Other").AddComponent<BoxModel>();
        });

        Assert.True(Vector3.Distance(_rig.Transform.Position, _pivot.Transform.Position) < 0.6f);
        Assert.Equal(0f, body.Opacity);
        Assert.Equal(0f, gun.Opacity);
        Assert.Equal(1f, someoneElse.Opacity);

        _wall!.Enabled = false;
        Frames(40, 0.004f);
        Assert.Equal(1f, body.Opacity);
        Assert.Equal(1f, gun.Opacity);
    }

    [Fact]
    public void AWallNearlyTwoMetresBehindOnlyFadesTheOwnModel()
    {
        BoxModel body = null!;
        // No CharacterController is added here, so the fade must also work without one to give the
        // height.
        Build(wallZ: -1.8f, more: () => body = _character.AddComponent<BoxModel>());
        Assert.InRange(body.Opacity, 0.05f, 0.95f);
    }

    [Fact]
    public void TakenOffThePivotTheCameraLeavesTheModelSolid()
    {
        BoxModel body = null!;
        Build(wallZ: -0.5f, more: () => body = _character.AddComponent<BoxModel>());
        // Checked first, so that the full opacity below shows the model being restored and not
        // merely left untouched.
        Assert.Equal(0f, body.Opacity);
        _rig.Transform.SetParent(null);

        Frames(1);
        Assert.Equal(1f, body.Opacity);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

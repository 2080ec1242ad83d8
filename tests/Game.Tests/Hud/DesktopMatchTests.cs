/*
 * Plays a real match and feeds it keyboard and mouse snapshots, checking that they reach the local
 * character's look and movement inputs and move its body. Hold() hands one snapshot to the shared
 * Input and the Step after it lets the match act on it, so the two go in pairs. Input is static
 * and outlives the test, which is why it is reset before and after.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The keyboard and mouse on a real match's local character, through the real HUD and camera.</summary>
public class DesktopMatchTests : MatchSpineFixture
{
    private static PlayerCharacterEntity Mine => (PlayerCharacterEntity)Roster.Me!.baseEntity!;

    private static void Hold(Vector2 mouseDelta, params Key[] keys)
    {
        var frame = new InputSnapshot { MouseDelta = mouseDelta, MousePosition = new Vector2(640, 360) };
        foreach (var key in keys) frame.KeysDown.Add(key);
        Input.Feed(frame);
    }

    [Fact]
    public void TheKeysWalkTheCharacterAndTheMouseTurnsItsView()
    {
        GamePlays("BlockArena", "DeathMatch");
        Input.Reset();
        try
        {
            StepSeconds(1f);
            Assert.True(Input.CursorCaptured);
            var camera = MainCamera.Camera!.GameObject.GetComponent<PlayerCameraEntity>();
            Assert.NotNull(camera);
            Assert.Same(Mine.cameraParent, camera!.Pivot);

            var yaw = Mine.RotationInput.Y;
            // 20 pixels at the default mouse sensitivity, a tenth of a degree per pixel.
            Hold(new Vector2(20, 0));
            Step(1);
            Assert.Equal(yaw + 2f, Mine.RotationInput.Y, 3);

            var start = Mine.Transform.Position;
            // It takes a run of frames to cover ground, and the last one leaves W down for the
            // input check that follows.
            for (var i = 0; i < 25; i++)
            {
                Hold(Vector2.Zero, Key.W);
                Step(1);
            }
            Assert.Equal(new Vector2(0, 1), Mine.MovementInput);
            var walked = Mine.Transform.Position - start;
            // Height is left out, so falling or settling on the ground can't pass for walking.
            Assert.True(new Vector2(walked.X, walked.Z).Length() > 0.5f, $"walked {walked}");

            // An empty snapshot lets W go, and the movement input must fall back to zero.
            Hold(Vector2.Zero);
            Step(1);
            Assert.Equal(Vector2.Zero, Mine.MovementInput);
        }
        finally
        {
            Input.Reset();
        }
    }
}

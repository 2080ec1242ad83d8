/*
 * Checks how my character turns look, move and jump input into motion against the ground and
 * blocks. Tests set the input properties or place the character, step frames, then read its
 * transform. The landing test first measures how many frames a fall takes with FallFrames, then
 * repeats the same drop to time its jump press.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

public class MovementTests : CombatFixture
{
    [Theory]
    [InlineData(400f, 40f)]
    [InlineData(-400f, -40f)]
    [InlineData(100f, 60f)]
    [InlineData(-100f, -60f)]
    public void PitchIsTakenModuloAFullTurnThenClamped(float input, float pitch)
    {
        // The full turn comes off before the clamp at 60 either way: 400 becomes 40 and is kept,
        // while 100 stays 100 and is cut to 60. Clamping first would turn 400 into 60.
        Me.RotationInput = new Vector2(input, 10f);
        Step(1);
        Assert.Equal(pitch, Me.RotationInput.X, 3);
    }

    [Fact]
    public void AStandingCharacterTurnsOnlyItsViewUntilItWalks()
    {
        var body = Me.Transform.Rotation;
        Me.RotationInput = new Vector2(0f, 90f);
        Step(2);
        // Only the camera parent has turned so far; the body takes over the view's yaw once there
        // is movement input.
        Assert.Equal(body, Me.Transform.Rotation);
        Assert.Equal(90f, Euler.ToEuler(Me.cameraParent!.Rotation).Y, 1);

        Me.MovementInput = new Vector2(0f, 1f);
        var start = Me.Transform.Position;
        StepSeconds(0.5f);
        Assert.Equal(90f, Euler.ToEuler(Me.Transform.Rotation).Y, 1);
        Assert.True(Me.Transform.Position.X - start.X > 1f, "walked toward +x");
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, false)]
    public void AJumpPressedShortlyBeforeLandingJumpsOnLanding(float early, bool jumps)
    {
        // The room clock runs in real time; the test steps game time.
        Context.RoomClock = static () => Time.GameTime;
        // The first fall starts from a stand; the second, like the tested one, from a landing.
        FallFrames();
        // Only this second count is kept, as it starts from the same condition as the fall under
        // test.
        var landing = FallFrames();
        Drop();
        // Steps to the frame that lies the given time before the expected landing, so the press
        // comes in mid-air.
        Step(landing - (int)MathF.Round(early / FrameTime));
        Me.OnClickJump();
        StepUntil(() => Me.characterController!.IsGrounded, "landing");
        // A few frames let a remembered jump lift the character above 0.05 m; without one it is
        // still on the ground.
        Step(3);
        Assert.Equal(jumps, Me.Transform.Position.Y > 0.05f);
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(3f, false)]
    public void WalkingIntoALowBlockJumpsOnItButIntoAWallDoesNot(float height, bool jumps)
    {
        Place(new Vector3(20f, 0f, 20f));
        var block = new SceneObject("Block");
        // Half the height as centre puts the block's foot at y = 0 for both sizes; its near face
        // is at 20.7, 0.7 m ahead.
        block.Transform.Position = new Vector3(20f, height / 2f, 21.2f);
        block.AddComponent<BoxCollider>().Size = new Vector3(4f, height, 1f);
        Me.MovementInput = new Vector2(0f, 1f);
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            Step(1);
            highest = MathF.Max(highest, Me.Transform.Position.Y);
        }
        Assert.Equal(jumps, highest > height);
    }

    [Fact]
    public void ClampedMoveInputKeepsTheWalkSpeed()
    {
        Me.MovementInput = new Vector2(5f, -7f);
        // Each axis is clamped on its own and at once, with no frame needed: 5 becomes 1 and -7
        // becomes -1.
        Assert.Equal(new Vector2(1f, -1f), Me.MovementInput);
    }

    // Frames from a drop of 3 m until the controller stands again.
    private int FallFrames()
    {
        Drop();
        var frames = 0;
        // The test comes before the step, so the controller must read as off the ground right
        // after Drop or the count is 0. The limit of 500 ends the loop if it never lands.
        while (!Me.characterController!.IsGrounded && frames < 500)
        {
            Step(1);
            frames++;
        }
        return frames;
    }

    private static void Drop() => Place(new Vector3(6f, 3f, 6f));

    /// <summary>
    /// The position is written only while the controller is disabled, and it is enabled again
    /// before the next frame steps.
    /// </summary>
    private static void Place(Vector3 point)
    {
        var controller = Me.characterController!;
        controller.Enabled = false;
        Me.Transform.Position = point;
        controller.Enabled = true;
    }
}

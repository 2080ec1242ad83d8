/*
 * Moves a capsule character through small block maps and box scenes, then checks where it stops
 * and which contact flags it reports. Each test builds its own PhysicsWorld, adds the obstacles
 * and then a mover, and drives it either through Walk, which adds a constant fall to every step,
 * or by calling Move directly when the flags or the exact motion matter. Expected positions come
 * from the capsule's radius of 0.5 and height of 2 against faces at known coordinates. The flat
 * test floor has its top at y = 1.
 */
using System.Numerics;
using Brickfire.Engine.Physics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.Physics;

public class CharacterMoverTests
{
    // What the game's gravity moves a character per fixed step at full fall speed.
    private const float Fall = 9.81f * 0.02f;
    /// <summary>
    /// Half the height of 2, so a mover's Position is at its feet: standing on a floor whose top is
    /// y = 1 reads as a Y of about 1.
    /// </summary>
    private static readonly Vector3 StandCenter = new(0, 1, 0);

    [Fact]
    public void ItSettlesOnTheFloorAndIsGrounded()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        var mover = world.AddCharacterMover(new Vector3(5, 3, 5), 0.5f, 2, StandCenter);
        // Thirty steps of 0.1962 allow almost 5.9 of fall, well over the 2 down to the floor, so
        // the mover has landed long before the check.
        Walk(mover, Vector3.Zero, 30);
        Assert.True(mover.IsGrounded);
        Assert.True(mover.Flags.HasFlag(CollisionFlags.Below));
        Assert.InRange(mover.Position.Y, 1f, 1.05f);
    }

    [Fact]
    public void StandingStillWithoutGravityStaysGrounded()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        var mover = world.AddCharacterMover(new Vector3(5, 1.5f, 5), 0.5f, 2, StandCenter);
        Walk(mover, Vector3.Zero, 10);
        // A move of zero length must still find the floor. If grounding came only from being
        // stopped on the way down, a character standing still would lose it here.
        mover.Move(Vector3.Zero);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void ItFallsOffAnEdge()
    {
        using var world = new PhysicsWorld();
        var grid = new VoxelGrid(20, 8, 20);
        // The slab covers x 0 to 10 with its top at y = 4, where the mover starts.
        grid.Fill(0, 3, 0, 10, 4, 20, 1);
        world.AddVoxelMap(grid);
        var mover = world.AddCharacterMover(new Vector3(8, 4, 5), 0.5f, 2, StandCenter);
        Walk(mover, Vector3.Zero, 5);
        Assert.True(mover.IsGrounded);

        // Forty steps of 0.1 lead from x = 8 to about 12. The capsule's centre has to be more than
        // its radius past the edge at 10 before nothing is under it, hence the bound of 10.5; a Y
        // below 3 is under the slab's lower side.
        Walk(mover, new Vector3(0.1f, 0, 0), 40);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Position.X > 10.5f);
        Assert.True(mover.Position.Y < 3, $"still at {mover.Position}");
    }

    [Fact]
    public void WalkingIntoAWallAtAnAngleSlidesAlongIt()
    {
        using var world = new PhysicsWorld();
        var grid = TestMaps.Floor();
        grid.Fill(12, 1, 0, 13, 4, 20, 2);
        world.AddVoxelMap(grid);
        var mover = world.AddCharacterMover(new Vector3(10, 1.02f, 5), 0.5f, 2, StandCenter);
        var sawSides = false;
        // The flags describe one move, so they are gathered over all of them; checking just the
        // last would make the test depend on how that single step ended.
        for (var i = 0; i < 40; i++)
            sawSides |= mover.Move(new Vector3(0.1f, -Fall, 0.1f)).HasFlag(CollisionFlags.Sides);

        Assert.True(sawSides);
        // The wall's face is at x = 12 and the radius is 0.5, so 11.5 is the furthest the centre
        // can get. Z would reach 9 unhindered, and passing 8.5 shows that the wall took away the x
        // part of the motion but hardly any of the z part.
        Assert.InRange(mover.Position.X, 11.4f, 11.5f);
        Assert.True(mover.Position.Z > 8.5f, $"stuck at {mover.Position}");
        Assert.True(mover.IsGrounded);
    }

    // step height, whether the mover gets on top (step offset 0.3)
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.1f, true)]
    public void StepsUpToTheStepOffsetAreClimbedAndHigherOnesStop(float height, bool climbs)
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        // The box stands on the floor with its near face at x = 12 and its top at 1 + height.
        // Fifty steps would bring the mover from 9 to 14, so it ends either near there, on top, or
        // at about 11.5 against the face.
        world.AddBox(new Vector3(6, height, 20), new Vector3(15, 1 + height / 2, 10), Quaternion.Identity);
        var mover = world.AddCharacterMover(new Vector3(9, 1.02f, 5), 0.5f, 2, StandCenter);
        Walk(mover, new Vector3(0.1f, 0, 0), 50);

        if (climbs)
        {
            Assert.True(mover.Position.X > 13.5f, $"stopped at {mover.Position}");
            Assert.InRange(mover.Position.Y, 1 + height, 1 + height + 0.05f);
        }
        else
        {
            Assert.True(mover.Position.X < 11.55f, $"went on to {mover.Position}");
            Assert.InRange(mover.Position.Y, 1f, 1.05f);
        }
    }

    [Fact]
    public void AOneBlockStepOfTheMapCannotBeWalkedUp()
    {
        using var world = new PhysicsWorld();
        var grid = TestMaps.Floor();
        // The blocks rise from y = 1 to 2 starting at x = 12, a step of 1 and so well above the
        // step offset, but this time met as part of a voxel map instead of a box.
        grid.Fill(12, 1, 0, 20, 2, 20, 2);
        world.AddVoxelMap(grid);
        var mover = world.AddCharacterMover(new Vector3(9, 1.02f, 5), 0.5f, 2, StandCenter);
        Walk(mover, new Vector3(0.1f, 0, 0), 50);
        Assert.True(mover.Position.X < 11.5f);
        Assert.InRange(mover.Position.Y, 1f, 1.05f);
    }

    // second floor box's height offset and the gap between the two boxes
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(-0.01f, 0f)]
    [InlineData(0f, 0.002f)]
    [InlineData(0.001f, 0.001f)]
    public void ASeamBetweenFloorBoxesDoesNotStopIt(float offset, float gap)
    {
        using var world = new PhysicsWorld();
        world.AddBox(new Vector3(12, 1, 20), new Vector3(6, 0.5f, 10), Quaternion.Identity);
        // The first box ends at x = 12 and this one begins at 12 + gap, with its top raised or
        // lowered by offset. The capsule's round bottom must not catch on the inner edge.
        world.AddBox(new Vector3(12, 1, 20), new Vector3(18 + gap, 0.5f + offset, 10), Quaternion.Identity);
        var mover = world.AddCharacterMover(new Vector3(9, 1.02f, 5), 0.5f, 2, StandCenter);
        Walk(mover, new Vector3(0.1f, 0, 0), 60);
        // Sixty steps of 0.1 from x = 9 give 15, so less than 0.1 of the way may be lost in
        // crossing the seam.
        Assert.True(mover.Position.X > 14.9f, $"stopped at {mover.Position}");
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void TheSeamBetweenMergedMapBoxesDoesNotStopIt()
    {
        using var world = new PhysicsWorld();
        var grid = new VoxelGrid(24, 6, 10);
        // A thicker floor on one side makes the merge split the top into boxes that meet at x = 12.
        grid.Fill(0, 0, 0, 12, 2, 10, 1);
        grid.Fill(12, 1, 0, 24, 2, 10, 1);
        // Guards the test itself: if the merge gave one single box there would be no seam to cross
        // and the checks below would prove nothing.
        Assert.True(VoxelBoxMerger.Merge(grid).Count > 1);
        world.AddVoxelMap(grid);
        var mover = world.AddCharacterMover(new Vector3(9, 2.02f, 5), 0.5f, 2, StandCenter);
        Walk(mover, new Vector3(0.1f, 0, 0), 60);
        Assert.True(mover.Position.X > 14.9f, $"stopped at {mover.Position}");
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void HittingACeilingReportsAbove()
    {
        using var world = new PhysicsWorld();
        var grid = TestMaps.Floor();
        grid.Fill(0, 4, 0, 20, 5, 20, 1);
        world.AddVoxelMap(grid);
        var mover = world.AddCharacterMover(new Vector3(5, 1.02f, 5), 0.5f, 2, StandCenter);
        // The ceiling's lower side is at y = 4 and the capsule is 2 high, so the feet can rise
        // from 1.02 to just under 2, though the move asks for 3.02.
        var flags = mover.Move(new Vector3(0, 2, 0));
        Assert.True(flags.HasFlag(CollisionFlags.Above));
        Assert.InRange(mover.Position.Y, 1.9f, 2f);
    }

    [Fact]
    public void ADisabledMoverDoesNotMoveAndQueriesDoNotSeeIt()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        var mover = world.AddCharacterMover(new Vector3(5, 1.02f, 5), 0.5f, 2, StandCenter);
        // Hitting the mover first shows that the ray really passes through it; without this the
        // miss after disabling could come from a badly aimed ray.
        Assert.True(world.Raycast(new Vector3(0, 2, 5), Vector3.UnitX, out var hit));
        Assert.Same(mover.Collider, hit.Collider);

        mover.Enabled = false;
        Assert.Equal(CollisionFlags.None, mover.Move(new Vector3(1, 0, 0)));
        Assert.Equal(new Vector3(5, 1.02f, 5), mover.Position);
        Assert.False(world.Raycast(new Vector3(0, 2, 5), Vector3.UnitX, out _, 15));
    }

    [Fact]
    public void TwoMoversDoNotWalkThroughEachOther()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        var a = world.AddCharacterMover(new Vector3(5, 1.02f, 5), 0.5f, 2, StandCenter);
        world.AddCharacterMover(new Vector3(8, 1.02f, 5), 0.5f, 2, StandCenter);
        Walk(a, new Vector3(0.1f, 0, 0), 40);
        // Two radii of 0.5 keep the centres 1 apart, so the walker stops just short of 7, where 40
        // free steps would have taken it to 9.
        Assert.InRange(a.Position.X, 6.9f, 7.0f);
    }

    /// <summary>
    /// Adds the fall to each step, as gravity would, so the mover stays pressed to the ground while
    /// it walks and drops once nothing is below it.
    /// </summary>
    private static void Walk(CharacterMover mover, Vector3 step, int steps)
    {
        for (var i = 0; i < steps; i++) mover.Move(step + new Vector3(0, -Fall, 0));
    }
}

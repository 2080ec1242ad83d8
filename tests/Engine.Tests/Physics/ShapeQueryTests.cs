/*
 * Checks sphere casts and sphere or capsule overlaps directly on a PhysicsWorld, with no scene or
 * frames. Each test fills its own world with boxes, capsules or the shared block maps, runs
 * queries and compares the hits with distances worked out by hand. The room sweeps run against the
 * voxel map and against the same blocks as separate boxes, so both query paths must give the same
 * answers.
 */
using System.Numerics;
using Brickfire.Engine.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class ShapeQueryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASphereCastFromInsideTheCastersOwnColliderHitsOnlyWhatLiesBeyond(bool passCaster)
    {
        using var world = new PhysicsWorld();
        var body = world.AddCapsule(0.5f, 2, Vector3.Zero, Quaternion.Identity);
        var wall = world.AddBox(new Vector3(4, 4, 1), new Vector3(0, 0, 5), Quaternion.Identity);

        // The cast starts inside the capsule, and the result must be the same whether the capsule
        // is named in ignore or not, so a collider overlapped at the start is no hit. Distance is
        // the travel of the sphere's centre: the wall's face is at 4.5, less radius 0.2, gives
        // 4.3, while hit.Point lies on the face itself.
        Assert.True(world.SphereCast(new Vector3(0, 0.5f, 0), 0.2f, Vector3.UnitZ, out var hit, 20, ignore: passCaster ? body : null));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(4.3f, hit.Distance, 2);
        RaycastTests.AssertClose(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(4.5f, hit.Point.Z, 2);
    }

    // origin, radius, direction, max distance, expected distance (NaN: no hit), expected normal
    public static TheoryData<Vector3, float, Vector3, float, float, Vector3> RoomSweeps => new()
    {
        { new(2.5f, 5, 2.5f), 0.5f, -Vector3.UnitY, 10, 3.5f, Vector3.UnitY },
        { new(1.5f, 2.5f, 5.5f), 0.25f, Vector3.UnitX, 10, 5.25f, -Vector3.UnitX },
        // Grazing the pillar's top edge at z = 3, y = 2.
        { new(3.5f, 2.2f, 0.5f), 0.3f, Vector3.UnitZ, 10, 2.5f - MathF.Sqrt(0.05f), Vector3.Normalize(new Vector3(0, 0.2f, -MathF.Sqrt(0.05f))) },
        { new(3.5f, 2.35f, 0.5f), 0.3f, Vector3.UnitZ, 10, float.NaN, Vector3.Zero },
        { new(2.5f, 0.9f, 2.5f), 0.3f, Vector3.UnitY, 10, float.NaN, Vector3.Zero },
        { new(5.5f, 20, 5.5f), 0.5f, -Vector3.UnitY, float.PositiveInfinity, 18.5f, Vector3.UnitY },
        { new(1.5f, 2.5f, 5.5f), 0.25f, Vector3.UnitX, 5, float.NaN, Vector3.Zero },
    };

    /// <summary>
    /// Expected distances follow from where the centre stops. For the pillar edge, the centre
    /// passes 0.2 above it with radius 0.3, so contact comes sqrt(0.09 - 0.04) = 0.224 before z =
    /// 3, after about 2.276 of travel; at 0.35 above, it misses. The sweep that starts at y = 0.9
    /// is already in the floor and moves away, so no hit is expected, and a limit of 5 falls short
    /// of the wall at 5.25.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomSweeps))]
    public void SphereCastsAgainstTheBlocksAndAgainstTheSameBoxesAgree(Vector3 origin, float radius, Vector3 direction,
        float maxDistance, float distance, Vector3 normal)
    {
        using var blocks = new PhysicsWorld();
        blocks.AddVoxelMap(TestMaps.Room());
        using var boxes = new PhysicsWorld();
        TestMaps.AddAsBoxes(boxes, TestMaps.Room());
        foreach (var world in new[] { blocks, boxes })
        {
            var found = world.SphereCast(origin, radius, direction, out var hit, maxDistance);
            // NaN never equals anything, itself included, so it has to be recognised with IsNaN.
            // The continue goes on to the other world, which must miss too.
            if (float.IsNaN(distance))
            {
                Assert.False(found, $"expected no hit, got {hit.Distance}");
                continue;
            }
            Assert.True(found);
            Assert.Equal(distance, hit.Distance, 2);
            RaycastTests.AssertClose(normal, hit.Normal, 0.02f);
        }
    }

    [Fact]
    public void ASphereCastLandsOnTheBlocks()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        Assert.True(world.SphereCast(new Vector3(2.5f, 5, 2.5f), 0.5f, -Vector3.UnitY, out var hit, 10));
        Assert.Equal(3.5f, hit.Distance, 2);
        RaycastTests.AssertClose(Vector3.UnitY, hit.Normal);
        // The hit names the map as one collider, not a single block. The sphere's centre stops at
        // 1 + 0.5 = 1.5, which is 3.5 below the start.
        Assert.Equal(ColliderKind.VoxelMap, hit.Collider.Kind);
    }

    [Fact]
    public void ASphereCastMissesWhatItPassesBy()
    {
        using var world = new PhysicsWorld();
        // The unit box's near side is at x = 1.3 - 0.5 = 0.8, so radius 0.75 passes with 0.05 to
        // spare and radius 0.85 clips it.
        world.AddBox(Vector3.One, new Vector3(1.3f, 0, 5), Quaternion.Identity);
        Assert.False(world.SphereCast(Vector3.Zero, 0.75f, Vector3.UnitZ, out _, 20));
        Assert.True(world.SphereCast(Vector3.Zero, 0.85f, Vector3.UnitZ, out _, 20));
    }

    [Fact]
    public void OverlapSphereFindsTouchingCollidersOncePerCollider()
    {
        using var world = new PhysicsWorld();
        var map = world.AddVoxelMap(TestMaps.Room());
        var sphere = world.AddSphere(0.5f, new Vector3(5, 1.5f, 5));
        world.AddBox(Vector3.One, new Vector3(2, 1.5f, 5), Quaternion.Identity);
        var trigger = world.AddBox(Vector3.One, new Vector3(5, 1.5f, 6), Quaternion.Identity);
        trigger.IsTrigger = true;
        var found = new List<PhysicsCollider>();

        // The query sphere reaches down to y = 0.9 and so dips into the floor. The box at x = 2 is
        // too far away, and the trigger, though in reach, is left out by default. Sets are
        // compared, so the order of results does not matter.
        world.OverlapSphere(new Vector3(5, 1.6f, 5), 0.7f, found);
        Assert.Equal(new HashSet<PhysicsCollider> { map, sphere }, found.ToHashSet());

        // The mask takes in every layer except 0, the one these colliders are on. The list still
        // held two entries, so an empty result also shows that the query clears it first.
        world.OverlapSphere(new Vector3(5, 1.6f, 5), 0.7f, found, ~(1 << 0) | (1 << 4));
        Assert.Empty(found);

        // Moved to z = 5.4, the sphere still touches the floor, but ignore removes the map, and
        // QueryTriggers.Collide lets the trigger in.
        world.OverlapSphere(new Vector3(5, 1.6f, 5.4f), 0.7f, found, triggers: QueryTriggers.Collide, ignore: map);
        Assert.Equal(new HashSet<PhysicsCollider> { sphere, trigger }, found.ToHashSet());
    }

    [Theory]
    [InlineData(0.45f, false)]
    [InlineData(0.55f, true)]
    public void OverlapCapsuleFollowsItsAxis(float radius, bool touches)
    {
        using var world = new PhysicsWorld();
        world.AddBox(Vector3.One, new Vector3(3, 0, 0), Quaternion.Identity);
        var found = new List<PhysicsCollider>();
        // Lying along x, its end cap reaches toward the box's face at x = 2.5.
        world.OverlapCapsule(new Vector3(0, 0, 0), new Vector3(2, 0, 0), radius, found);
        // The gap from the axis end at x = 2 to the face is 0.5, so radius 0.45 stays short and
        // 0.55 touches.
        Assert.Equal(touches, found.Count == 1);
    }
}

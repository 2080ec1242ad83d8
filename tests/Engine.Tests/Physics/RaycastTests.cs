/*
 * Checks what rays hit in a physics world: distance, normal, point, filtering and order. RoomRays
 * is one table of rays through the test room, run once against the voxel map and once against the
 * same blocks added as boxes, so the two ways of finding a hit must agree. Both go through
 * AssertHit, which also handles the rows that expect no hit. The other tests place single
 * colliders in front of a known face and see which one is reported.
 */
using System.Numerics;
using Brickfire.Engine.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// NaN is not equal to anything, itself included, so AssertHit recognises a miss with
    /// float.IsNaN and a comparison with == would not work.
    /// </summary>
    private const float Miss = float.NaN;

    // origin, direction, expected distance (NaN: no hit), expected normal
    public static TheoryData<Vector3, Vector3, float, Vector3> RoomRays => new()
    {
        { new(2.5f, 5, 2.5f), -Vector3.UnitY, 4f, Vector3.UnitY },
        { new(1.5f, 2.5f, 5.5f), Vector3.UnitX, 5.5f, -Vector3.UnitX },
        { new(9.5f, 2.5f, 5.5f), -Vector3.UnitX, 1.5f, Vector3.UnitX },
        { new(3.5f, 1.5f, 0.5f), Vector3.UnitZ, 2.5f, -Vector3.UnitZ },
        { new(3.5f, 1.5f, 9.5f), -Vector3.UnitZ, 5.5f, Vector3.UnitZ },
        { new(5.5f, 20, 5.5f), -Vector3.UnitY, 19f, Vector3.UnitY },
        { new(-5, 0.5f, 5.5f), Vector3.UnitX, 5f, -Vector3.UnitX },
        { new(1.5f, 3, 1.5f), Vector3.Normalize(new Vector3(1, -1, 0)), 2 * MathF.Sqrt(2), Vector3.UnitY },
        { new(2.5f, 0.5f, 2.5f), Vector3.UnitY, Miss, Vector3.Zero },
        { new(2.5f, 3, 2.5f), Vector3.UnitY, Miss, Vector3.Zero },
        { new(6.5f, 2.5f, 5.5f), new(0, 0, 3), Miss, Vector3.Zero },
    };

    /// <summary>
    /// Expected distances follow from the faces of the blocks: a ray from y = 5 straight down meets
    /// the floor's top at y = 1 after 4, and the diagonal one from y = 3 drops 2 while moving 2
    /// sideways, a length of 2√2. The ray that starts at y = 0.5 is already inside a floor block
    /// and must not report the face it leaves through.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomRays))]
    public void BlockRaysHitTheNearestFace(Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        AssertHit(world, origin, direction, distance, normal);
    }

    [Theory]
    [MemberData(nameof(RoomRays))]
    public void TheSameBlocksAsBoxCollidersAnswerAlike(Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var world = new PhysicsWorld();
        // One box per piece of the room instead of one map collider; the table stays the same, so
        // a difference in results points to one of the two hit tests.
        TestMaps.AddAsBoxes(world, TestMaps.Room());
        AssertHit(world, origin, direction, distance, normal);
    }

    [Fact]
    public void MaxDistanceShorterThanTheHitMisses()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        // The floor is exactly 4 away, so limits of 3.9 and 4.1 lie just on either side of it.
        Assert.False(world.Raycast(new Vector3(2.5f, 5, 2.5f), -Vector3.UnitY, out _, 3.9f));
        Assert.True(world.Raycast(new Vector3(2.5f, 5, 2.5f), -Vector3.UnitY, out _, 4.1f));
    }

    [Fact]
    public void ANearerColliderWinsOverTheBlocks()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        // The near side of the sphere is at x = 4, which is 2.5 from the origin, while the blocks
        // behind are not met until x = 7, at 5.5.
        var sphere = world.AddSphere(0.5f, new Vector3(4.5f, 2.5f, 5.5f));
        Assert.True(world.Raycast(new Vector3(1.5f, 2.5f, 5.5f), Vector3.UnitX, out var hit));
        Assert.Same(sphere, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        AssertClose(-Vector3.UnitX, hit.Normal);
    }

    /// <summary>
    /// Each value names the one condition that is changed for the box in front, except for None,
    /// which changes nothing, and TriggerAsked, where the query also asks for triggers.
    /// </summary>
    public enum Filter { None, MaskOut, Ignore, Disabled, Trigger, TriggerAsked }

    [Theory]
    [InlineData(Filter.None, true)]
    [InlineData(Filter.MaskOut, false)]
    [InlineData(Filter.Ignore, false)]
    [InlineData(Filter.Disabled, false)]
    [InlineData(Filter.Trigger, false)]
    [InlineData(Filter.TriggerAsked, true)]
    public void FiltersDecideWhetherTheBoxInFrontIsSeen(Filter filter, bool seesBox)
    {
        using var world = new PhysicsWorld();
        // The wall behind makes a skipped box visible in the result: the ray must go on and hit
        // the wall at 9.5, not end without a hit. Their front faces are half a thickness nearer
        // than their centres, hence 4.5 and 9.5.
        var wall = world.AddBox(new Vector3(4, 4, 1), new Vector3(0, 0, 10), Quaternion.Identity);
        var box = world.AddBox(Vector3.One, new Vector3(0, 0, 5), Quaternion.Identity);
        box.Layer = 3;
        box.Enabled = filter != Filter.Disabled;
        box.IsTrigger = filter is Filter.Trigger or Filter.TriggerAsked;
        // Clears just bit 3, the box's layer, so the wall, which keeps its default layer, is still
        // in the mask.
        var mask = filter == Filter.MaskOut ? ~(1 << 3) : PhysicsWorld.AllLayers;
        var triggers = filter == Filter.TriggerAsked ? QueryTriggers.Collide : QueryTriggers.Ignore;
        var ignore = filter == Filter.Ignore ? box : null;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100, mask, triggers, ignore));
        Assert.Same(seesBox ? box : wall, hit.Collider);
        Assert.Equal(seesBox ? 4.5f : 9.5f, hit.Distance, 3);
    }

    [Fact]
    public void RaycastAllListsEachColliderOnceNearestFirst()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        // Added before the nearer sphere, so a list in the order of creation would fail the checks
        // below.
        var far = world.AddBox(Vector3.One, new Vector3(5.5f, 2.5f, 5.5f), Quaternion.Identity);
        var near = world.AddSphere(0.4f, new Vector3(2.5f, 2.5f, 5.5f));
        var hits = new List<RaycastHit>();
        Assert.Equal(3, world.RaycastAll(new Vector3(0.5f, 2.5f, 5.5f), Vector3.UnitX, hits));
        Assert.Same(near, hits[0].Collider);
        Assert.Same(far, hits[1].Collider);
        // The map is one collider however many blocks the ray passes through, so it appears once,
        // at its first face, x = 7.
        Assert.Equal(ColliderKind.VoxelMap, hits[2].Collider.Kind);
        Assert.Equal(6.5f, hits[2].Distance, 3);
        // The list is kept between casts: a miss must not leave the earlier hits in it.
        Assert.Equal(0, world.RaycastAll(new Vector3(2.5f, 3, 2.5f), Vector3.UnitY, hits));
        Assert.Empty(hits);
    }

    [Fact]
    public void LinecastStopsAtItsEndPoint()
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Room());
        // The face is at x = 7: the first line ends half a unit before it, the second half a unit
        // behind it.
        Assert.False(world.Linecast(new Vector3(1.5f, 2.5f, 5.5f), new Vector3(6.5f, 2.5f, 5.5f), out _));
        Assert.True(world.Linecast(new Vector3(1.5f, 2.5f, 5.5f), new Vector3(7.5f, 2.5f, 5.5f), out var hit));
        Assert.Equal(new Vector3(7, 2.5f, 5.5f), hit.Point);
    }

    private static void AssertHit(PhysicsWorld world, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        // The limit of 50 is well beyond the longest expected distance of 19, so it never decides
        // a result in the table.
        var found = world.Raycast(origin, direction, out var hit, 50);
        if (float.IsNaN(distance))
        {
            Assert.False(found, $"expected no hit, got {hit.Distance} at {hit.Point}");
            return;
        }
        Assert.True(found);
        Assert.Equal(distance, hit.Distance, 3);
        AssertClose(normal, hit.Normal);
        // Works the point out again from the origin and distance, so a hit whose point and
        // distance disagree fails. Normalising first makes the distance a true length even if a
        // row gives a longer direction.
        AssertClose(origin + Vector3.Normalize(direction) * distance, hit.Point);
    }

    /// <summary>
    /// Compares the length of the difference, not each component, so the tolerance bounds the total
    /// error.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

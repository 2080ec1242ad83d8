using Brickfire.Engine.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class PhysicsWarmUpTests
{
    // The warm-up is only worth its load time if every pair of shapes really meets in it.
    [Theory]
    [InlineData(ColliderKind.Sphere, ColliderKind.Sphere)]
    [InlineData(ColliderKind.Sphere, ColliderKind.Box)]
    [InlineData(ColliderKind.Sphere, ColliderKind.Capsule)]
    [InlineData(ColliderKind.Box, ColliderKind.Box)]
    [InlineData(ColliderKind.Box, ColliderKind.Capsule)]
    [InlineData(ColliderKind.Capsule, ColliderKind.Capsule)]
    [InlineData(ColliderKind.Sphere, ColliderKind.VoxelMap)]
    [InlineData(ColliderKind.Box, ColliderKind.VoxelMap)]
    [InlineData(ColliderKind.Capsule, ColliderKind.VoxelMap)]
    public void EveryPairOfShapesTouches(ColliderKind a, ColliderKind b)
    {
        using var world = new PhysicsWorld();
        var met = new HashSet<(ColliderKind, ColliderKind)>();
        world.ContactBegan += e =>
        {
            met.Add((e.A.Kind, e.B.Kind));
            met.Add((e.B.Kind, e.A.Kind));
        };
        PhysicsWarmUp.Play(world);
        Assert.Contains((a, b), met);
    }

    [Fact]
    public void TheJoinedLimbsAndTheShotsStayInTheWorld()
    {
        using var world = new PhysicsWorld();
        PhysicsWarmUp.Play(world);
        // A shot through the wall or a limb flung off would mean those paths were never run as in a match.
        Assert.All(world.Bodies, b => Assert.InRange(b.Position.X, 0f, 10f));
        Assert.All(world.Bodies, b => Assert.InRange(b.Position.Y, 0.9f, 5f));
    }
}

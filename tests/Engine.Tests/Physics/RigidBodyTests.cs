/*
 * Steps dynamic bodies in a physics world and checks how they respond to gravity, forces, contacts
 * and joints. Each test makes its own world, creates a body, attaches a collider to it and sets
 * its options before stepping. Run then advances the world by a fixed 0.02 s at a time, so 50
 * steps are one second, and the expected numbers come from simple mechanics over that time. Pushes
 * that act at once are read back without any step at all.
 */
using System.Numerics;
using Brickfire.Engine.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class RigidBodyTests
{
    private const float Step = 0.02f;

    [Theory]
    [InlineData(ColliderKind.Box)]
    [InlineData(ColliderKind.Sphere)]
    [InlineData(ColliderKind.Capsule)]
    public void ADroppedBodyComesToRestOnTheFloor(ColliderKind kind)
    {
        using var world = new PhysicsWorld();
        world.AddVoxelMap(TestMaps.Floor());
        var body = world.CreateBody(new Vector3(5, 4, 5), Quaternion.Identity, 2);
        // Each shape is 1 high at rest, so its centre comes to rest half a unit above the floor.
        _ = kind switch
        {
            ColliderKind.Box => world.AddBox(Vector3.One, Vector3.Zero, Quaternion.Identity, body),
            ColliderKind.Sphere => world.AddSphere(0.5f, Vector3.Zero, body),
            _ => world.AddCapsule(0.5f, 1, Vector3.Zero, Quaternion.Identity, body),
        };
        // Three seconds: the fall of 2.5 takes about 0.7 s, which leaves over two seconds for the
        // body to stop bouncing or rocking.
        Run(world, 150);
        Assert.InRange(body.Position.Y, 1.45f, 1.55f);
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void WithoutGravityABodyKeepsItsPlace()
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(new Vector3(0, 5, 0), Quaternion.Identity);
        world.AddSphere(0.5f, Vector3.Zero, body);
        body.UseGravity = false;
        // One second under normal gravity would take the body almost 5 down, so a setting that had
        // no effect could not go unnoticed.
        Run(world, 50);
        Assert.Equal(5f, body.Position.Y, 3);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndForces()
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(new Vector3(0, 5, 0), Quaternion.Identity);
        world.AddSphere(0.5f, Vector3.Zero, body);
        body.IsKinematic = true;
        // Given after the body became kinematic. VelocityChange would normally take effect at
        // once, whatever the mass, so it is a strong test that pushes are ignored.
        body.AddForce(new Vector3(0, 0, 10), ForceMode.VelocityChange);
        Run(world, 50);
        // Compared exactly, with no tolerance: a kinematic body must not drift by even a rounding
        // error.
        Assert.Equal(new Vector3(0, 5, 0), body.Position);

        // The same body has to fall once it is dynamic again, which shows that it was held by the
        // flag and not stuck for some other reason, such as being asleep.
        body.IsKinematic = false;
        Run(world, 10);
        Assert.True(body.Position.Y < 5);
    }

    // mode, mass, expected speed right after the push of 4 along x
    [Theory]
    [InlineData(ForceMode.VelocityChange, 1f, 4f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    [InlineData(ForceMode.Impulse, 1f, 4f)]
    [InlineData(ForceMode.Impulse, 4f, 1f)]
    public void InstantPushesChangeTheVelocityAtOnce(ForceMode mode, float mass, float speed)
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(Vector3.Zero, Quaternion.Identity, mass);
        world.AddSphere(0.5f, Vector3.Zero, body);
        body.UseGravity = false;
        body.AddForce(new Vector3(4, 0, 0), mode);
        // Read before any step. An impulse is divided by the mass, so 4 on a mass of 4 gives a
        // speed of 1, while a velocity change gives 4 for both masses.
        Assert.Equal(speed, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 2f, 1f)]
    public void ForcesActOverTheNextSteps(ForceMode mode, float mass, float speedPerUnit)
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(Vector3.Zero, Quaternion.Identity, mass);
        world.AddSphere(0.5f, Vector3.Zero, body);
        body.UseGravity = false;
        // Held for one second of steps: v = F / m (force) or a (acceleration) times the time.
        for (var i = 0; i < 50; i++)
        {
            // Added again before every step because a force lasts for one step. If it stayed on,
            // the pushes would pile up and the speed would end far above the range below.
            body.AddForce(new Vector3(1, 0, 0), mode);
            world.Step(Step);
        }
        // A force of 1 on a mass of 2 for one second gives 0.5, and an acceleration of 1 gives 1
        // whatever the mass.
        Assert.InRange(body.Velocity.X, speedPerUnit * 0.9f, speedPerUnit * 1.1f);
    }

    [Fact]
    public void TorqueAsVelocityChangeSpinsTheBody()
    {
        using var world = new PhysicsWorld();
        var body = world.CreateBody(Vector3.Zero, Quaternion.Identity);
        world.AddBox(Vector3.One, Vector3.Zero, Quaternion.Identity, body);
        body.UseGravity = false;
        body.AddTorque(new Vector3(0, 2, 0), ForceMode.VelocityChange);
        // As a velocity change the torque is not divided by the body's inertia, so 2 about y
        // becomes 2 rad/s straight away.
        Assert.Equal(2f, body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void GravityIsSettable()
    {
        using var world = new PhysicsWorld();
        Assert.Equal(new Vector3(0, -9.81f, 0), world.Gravity);
        // Turned upside down, so rising can only come from the new value; a weaker pull downwards
        // would be harder to tell from the default.
        world.Gravity = new Vector3(0, 9.81f, 0);
        var body = world.CreateBody(Vector3.Zero, Quaternion.Identity);
        world.AddSphere(0.5f, Vector3.Zero, body);
        Run(world, 10);
        Assert.True(body.Position.Y > 0);
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughEachOther()
    {
        using var world = new PhysicsWorld();
        var floor = world.AddVoxelMap(TestMaps.Floor());
        var body = world.CreateBody(new Vector3(5, 3, 5), Quaternion.Identity);
        var ball = world.AddSphere(0.5f, Vector3.Zero, body);
        ball.Layer = 10;
        // The pair is looked up by layer number, so the ball's layer is set first and the floor's
        // is read from its collider.
        world.LayerMatrix.IgnoreLayerCollision(10, floor.Layer);
        Run(world, 100);
        // Below 0 is under the whole floor. If the pair still collided, the ball would rest with
        // its centre at y = 1.5.
        Assert.True(body.Position.Y < 0, $"held at {body.Position}");
    }

    [Fact]
    public void ContactBeginIsReportedOnceWhenABodyLands()
    {
        using var world = new PhysicsWorld();
        var floor = world.AddVoxelMap(TestMaps.Floor());
        var body = world.CreateBody(new Vector3(5, 3, 5), Quaternion.Identity);
        var ball = world.AddSphere(0.5f, Vector3.Zero, body);
        var contacts = new List<ContactEvent>();
        // Subscribed before the first step so that the landing cannot be missed.
        world.ContactBegan += contacts.Add;
        Run(world, 100);
        // The ball lands after roughly 0.55 s of the two seconds and then lies on the floor. Those
        // later steps keep the contact alive and must not report it as new.
        var contact = Assert.Single(contacts);
        // Compared as sets, since which collider comes as A and which as B is not part of what is
        // tested.
        Assert.Equal(new HashSet<PhysicsCollider> { floor, ball }, new HashSet<PhysicsCollider> { contact.A, contact.B });
    }

    [Fact]
    public void ABallJointKeepsTwoBodiesAtTheirAnchor()
    {
        using var world = new PhysicsWorld();
        var anchor = world.CreateBody(new Vector3(0, 5, 0), Quaternion.Identity);
        world.AddBox(new Vector3(0.2f), Vector3.Zero, Quaternion.Identity, anchor);
        anchor.IsKinematic = true;
        var bob = world.CreateBody(new Vector3(1, 5, 0), Quaternion.Identity);
        world.AddSphere(0.2f, Vector3.Zero, bob);
        // The anchor point is given in world space. It is the centre of the kinematic body and 1
        // away from the bob, so the bob should stay on a circle of radius 1.
        world.AddBallJoint(anchor, bob, new Vector3(0, 5, 0));
        Run(world, 100);
        Assert.InRange(Vector3.Distance(bob.Position, new Vector3(0, 5, 0)), 0.95f, 1.05f);
        // The bob starts level with the anchor, so the distance alone would also be right if it
        // never moved; this rules that out.
        Assert.True(bob.Position.Y < 4.5f, "the bob should swing down");
    }

    [Fact]
    public void JoinedBodiesThatOverlapDoNotPushEachOtherApart()
    {
        using var world = new PhysicsWorld();
        // The upper box reaches down to y = 4.5 and the lower one up to 4.6, so they overlap by
        // 0.1 with the joint in the middle of it. Neither has gravity, so any speed at the end
        // comes from the two pushing on each other.
        var upper = world.CreateBody(new Vector3(0, 5, 0), Quaternion.Identity);
        world.AddBox(new Vector3(0.3f, 1, 0.3f), Vector3.Zero, Quaternion.Identity, upper);
        upper.UseGravity = false;
        var lower = world.CreateBody(new Vector3(0, 4.1f, 0), Quaternion.Identity);
        world.AddBox(new Vector3(0.3f, 1, 0.3f), Vector3.Zero, Quaternion.Identity, lower);
        lower.UseGravity = false;
        world.AddBallJoint(upper, lower, new Vector3(0, 4.55f, 0));
        Run(world, 50);
        Assert.True(upper.Velocity.Length() < 0.01f && lower.Velocity.Length() < 0.01f,
            $"pushed apart: {upper.Velocity}, {lower.Velocity}");
    }

    [Fact]
    public void AHingeLimitStopsTheSwing()
    {
        using var world = new PhysicsWorld();
        var anchor = world.CreateBody(new Vector3(0, 5, 0), Quaternion.Identity);
        world.AddBox(new Vector3(0.2f), Vector3.Zero, Quaternion.Identity, anchor);
        anchor.IsKinematic = true;
        var arm = world.CreateBody(new Vector3(1, 5, 0), Quaternion.Identity);
        world.AddBox(new Vector3(1.6f, 0.2f, 0.2f), Vector3.Zero, Quaternion.Identity, arm);
        // Free to swing about z, but only 30 degrees either way.
        world.AddHingeJoint(anchor, arm, new Vector3(0, 5, 0), Vector3.UnitZ, -30, 30);
        Run(world, 150);
        // The arm's centre is 1 from the hinge, so at the limit of 30 degrees it has dropped by
        // sin 30° = 0.5. The range allows for some give at the stop, about 17 to 40 degrees, but
        // not for an arm hanging straight down, which would have dropped by 1.
        var drop = 5 - arm.Position.Y;
        Assert.InRange(drop, 0.3f, 0.65f);
    }

    private static void Run(PhysicsWorld world, int steps)
    {
        for (var i = 0; i < steps; i++) world.Step(Step);
    }
}

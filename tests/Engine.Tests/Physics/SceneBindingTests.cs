/*
 * Runs small scenes through the engine frame loop and checks that scene components and the physics
 * world stay in step: transforms follow bodies, colliders follow transforms, and contacts and
 * triggers reach behaviours. A typical test builds its objects in the callback given to LoadScene,
 * advances time with Frames, then looks objects up by name and checks positions, ray hits or the
 * recorded events. Listener writes those events into one static list, which the constructor
 * empties before a test starts. Walker drives a CharacterController from FixedUpdate, so movement
 * takes place only while frames run.
 */
using System.Numerics;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Tests.Core;
using Phys = Brickfire.Engine.Physics.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class SceneBindingTests : EngineFixture
{
    /// <summary>
    /// Static because Listener instances are created by AddComponent and hold no reference to the
    /// test object. The entries are in the order the callbacks ran, and the tests compare that
    /// order exactly.
    /// </summary>
    private static readonly List<string> Events = new();

    public SceneBindingTests()
    {
        // xUnit constructs the class anew for each test case, but the static list and the static
        // physics state outlive the instance, so both are cleared here. Without this, events from
        // an earlier test would break the exact list comparisons.
        Events.Clear();
        Phys.Reset();
    }

    /// <summary>
    /// Entries read "receiver verb other", so one overlap gives two lines when both objects carry a
    /// Listener and one line when just one does.
    /// </summary>
    private sealed class Listener : Behaviour, ITriggerHandler, IContactHandler
    {
        public void OnTriggerEnter(Collider other) => Events.Add($"{GameObject.Name} enter {other.GameObject.Name}");
        public void OnTriggerExit(Collider other) => Events.Add($"{GameObject.Name} exit {other.GameObject.Name}");
        public void OnContactBegin(Contact contact) => Events.Add($"{GameObject.Name} touch {contact.Other.GameObject.Name}");
    }

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Displacement per FixedUpdate call, not a speed: it is not multiplied by the time step,
        /// unlike the downward part. With a step of 0.02 s the downward part is about -0.196, which
        /// keeps pressing the character onto the floor so that IsGrounded can hold.
        /// </summary>
        public Vector3 Step;

        protected internal override void FixedUpdate() =>
            GetComponent<CharacterController>()!.Move(Step + new Vector3(0, -9.81f * Time.DeltaTime, 0));
    }

    private static void Floor()
    {
        var map = new SceneObject("Map");
        map.AddComponent<VoxelMapCollider>().Grid = TestMaps.Floor();
    }

    [Fact]
    public void ADroppedRigidBodyLandsAndItsTransformFollows()
    {
        LoadScene(0, "Test", _ =>
        {
            Floor();
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(5, 4, 5);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>().Mass = 3;
            crate.AddComponent<Listener>();
        });
        // Three simulated seconds, far more than the fall of 2.5 units needs, so the crate has
        // come to rest. Its centre then lies half a box above the floor top: 1 + 0.5 = 1.5.
        Frames(150, 0.02f);
        var crate = SceneObject.Find("Crate")!;
        Assert.InRange(crate.Transform.Position.Y, 1.45f, 1.55f);
        // Only the crate has a Listener, so one line is expected. A second line would mean the
        // contact was reported as new again while the crate lay on the floor.
        Assert.Equal(["Crate touch Map"], Events);
    }

    [Fact]
    public void ACharacterWalkingThroughATriggerIsReportedOnceEachWayToBothObjects()
    {
        LoadScene(0, "Test", _ =>
        {
            Floor();
            var zone = new SceneObject("Zone");
            zone.Transform.Position = new Vector3(8, 2, 5);
            // The box keeps its default size, which spans x 7.5 to 8.5. With radius 0.4 the player
            // starts to overlap near x = 7.1 and is clear near x = 8.9.
            zone.AddComponent<BoxCollider>().IsTrigger = true;
            zone.AddComponent<Listener>();
            var player = new SceneObject("Player");
            player.Transform.Position = new Vector3(4, 1.05f, 5);
            var controller = player.AddComponent<CharacterController>();
            controller.Radius = 0.4f;
            controller.Height = 1.8f;
            controller.Center = new Vector3(0, 0.9f, 0);
            player.AddComponent<Walker>().Step = new Vector3(0.1f, 0, 0);
            player.AddComponent<Listener>();
        });
        // 100 steps of 0.1 would carry the player from x = 4 to about 14, past the zone but still
        // on the 20-wide floor. The later check for more than 12 also shows that the trigger did
        // not block the way.
        Frames(100, 0.02f);
        // The order is part of the check: for both enter and exit, the trigger's object hears of
        // it before the visitor does.
        Assert.Equal(["Zone enter Player", "Player enter Zone", "Zone exit Player", "Player exit Zone"], Events);
        var player = SceneObject.Find("Player")!;
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);
        Assert.True(player.Transform.Position.X > 12);
    }

    [Fact]
    public void DestroyingTheObjectInsideATriggerExits()
    {
        LoadScene(0, "Test", _ =>
        {
            var zone = new SceneObject("Zone");
            zone.AddComponent<SphereCollider>().IsTrigger = true;
            zone.AddComponent<Listener>();
            var ball = new SceneObject("Ball");
            ball.AddComponent<SphereCollider>().Radius = 0.2f;
            ball.AddComponent<Rigidbody>().UseGravity = false;
        });
        // These frames let the enter event happen first, since both objects sit at the same
        // default position. Without them there would be no overlap on record for the destruction
        // to end.
        Frames(3, 0.02f);
        EngineObject.Destroy(SceneObject.Find("Ball"));
        Frames(3, 0.02f);
        // The ball has no Listener, so just the zone's side appears. The exit line still carries
        // the name of the destroyed object, so that name must remain readable when the callback
        // runs.
        Assert.Equal(["Zone enter Ball", "Zone exit Ball"], Events);
    }

    [Fact]
    public void AStaticColliderFollowsItsObjectAndDisablingItHidesIt()
    {
        LoadScene(0, "Test", _ =>
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(0, 0, 10);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
        });
        // The wall is 1 thick, so its near face lies 0.5 before its centre: 10 - 0.5 = 9.5 here,
        // and 6 - 0.5 = 5.5 after the move.
        Frames(1, 0.02f);
        var wall = SceneObject.Find("Wall")!;
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.Collider.Component!.GameObject);
        Assert.Equal(9.5f, hit.Distance, 3);

        wall.Transform.Position = new Vector3(0, 0, 6);
        Frames(1, 0.02f);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(5.5f, hit.Distance, 3);

        // No frame runs between this and the raycast, so disabling has to take effect at once,
        // whereas the move above was given a frame first.
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void LayerMasksUseTheObjectsCurrentLayer()
    {
        LoadScene(0, "Test", _ => new SceneObject("Box").AddComponent<BoxCollider>());
        var box = SceneObject.Find("Box")!;
        box.Transform.Position = new Vector3(0, 0, 5);
        Frames(1, 0.02f);
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10, 1 << 0));
        // The ray is cast again without a frame in between, so the query must see the new layer
        // immediately. The same box then drops out of mask 1 << 0 and appears under 1 << 8.
        box.Layer = 8;
        Assert.False(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10, 1 << 0));
        Assert.True(Phys.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10, 1 << 8));
    }

    [Fact]
    public void ColliderBelowARigidbodyRidesItAndFallsWithIt()
    {
        LoadScene(0, "Test", _ =>
        {
            Floor();
            var root = new SceneObject("Ragdoll");
            root.Transform.Position = new Vector3(5, 6, 5);
            var part = new SceneObject("Part");
            part.Transform.SetParent(root.Transform, false);
            part.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            part.AddComponent<SphereCollider>().Radius = 0.25f;
            // The body is added to the parent after the child already has its collider, so adding
            // it must pick up colliders that exist further down. The AttachedRigidbody check runs
            // before any explicit frames.
            root.AddComponent<Rigidbody>();
        });
        var part = SceneObject.Find("Part")!;
        Assert.NotNull(part.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The part's centre starts at 6 - 0.5 = 5.5 and should stop one radius above the floor, at
        // 1 + 0.25 = 1.25, the middle of the range checked below.
        Frames(150, 0.02f);
        // The sphere (0.5 below the body's origin) rests on the floor at y = 1.
        Assert.InRange(part.Transform.Position.Y, 1.15f, 1.35f);
    }

    [Fact]
    public void SwitchingToKinematicStopsTheFallAndFollowsTheTransform()
    {
        LoadScene(0, "Test", _ =>
        {
            var bone = new SceneObject("Bone");
            bone.Transform.Position = new Vector3(0, 10, 0);
            bone.AddComponent<BoxCollider>();
            bone.AddComponent<Rigidbody>();
        });
        Frames(10, 0.02f);
        var bone = SceneObject.Find("Bone")!;
        var body = bone.GetComponent<Rigidbody>()!;
        Assert.True(bone.Transform.Position.Y < 10);
        // Set before the transform is moved, so that the new position is taken as the body's
        // place. The exact comparisons after ten more frames hold only if neither gravity nor
        // leftover falling speed moves it any further.
        body.IsKinematic = true;
        bone.Transform.Position = new Vector3(3, 20, 0);
        Frames(10, 0.02f);
        Assert.Equal(new Vector3(3, 20, 0), body.Position);
        Assert.Equal(new Vector3(3, 20, 0), bone.Transform.Position);
    }

    [Fact]
    public void AJointBetweenTwoBodiesHoldsThemTogether()
    {
        LoadScene(0, "Test", _ =>
        {
            var anchor = new SceneObject("Anchor");
            anchor.Transform.Position = new Vector3(0, 5, 0);
            anchor.AddComponent<BoxCollider>().Size = new Vector3(0.2f);
            anchor.AddComponent<Rigidbody>().IsKinematic = true;
            var bob = new SceneObject("Bob");
            bob.Transform.Position = new Vector3(1, 5, 0);
            bob.AddComponent<SphereCollider>().Radius = 0.2f;
            bob.AddComponent<Rigidbody>();
            var joint = bob.AddComponent<BallJoint>();
            joint.ConnectedBody = anchor.GetComponent<Rigidbody>();
            // Given in the bob's own space: (1, 5, 0) + (-1, 0, 0) = (0, 5, 0), the centre of the
            // kinematic anchor. The joint therefore keeps the bob at distance 1 from that point.
            joint.Anchor = new Vector3(-1, 0, 0);
        });
        Frames(100, 0.02f);
        var bob = SceneObject.Find("Bob")!;
        Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(0, 5, 0)), 0.95f, 1.05f);
        // The distance check alone would also pass if the bob never moved from its starting place.
        // The height check demands that it really swung down.
        Assert.True(bob.Transform.Position.Y < 4.5f);
    }

    [Fact]
    public void ACharacterWalksThroughItsOwnHitZones()
    {
        LoadScene(0, "Test", _ =>
        {
            Floor();
            var player = new SceneObject("Player");
            player.Transform.Position = new Vector3(4, 1.05f, 5);
            var controller = player.AddComponent<CharacterController>();
            controller.Center = new Vector3(0, 1, 0);
            player.AddComponent<Walker>().Step = new Vector3(0.1f, 0, 0);
            var chest = new SceneObject("Chest") { Layer = 9 };
            chest.Transform.SetParent(player.Transform, false);
            chest.Transform.LocalPosition = new Vector3(0, 1.2f, 0.3f);
            chest.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.3f);
            // The chest is a separate kinematic body that sticks out in front of the character. If
            // the mover treated it as an obstacle, the player would be held back by its own child.
            chest.AddComponent<Rigidbody>().IsKinematic = true;
        });
        Frames(30, 0.02f);
        var player = SceneObject.Find("Player")!;
        // Thirty steps of 0.1 from x = 4 give about 7, and the range leaves room for a few steps
        // fewer.
        Assert.InRange(player.Transform.Position.X, 6.5f, 7.1f);
        Assert.True(player.GetComponent<CharacterController>()!.IsGrounded);
        // Anyone else's ray still finds the zone.
        Assert.True(Phys.Raycast(new Vector3(player.Transform.Position.X, 2.2f, 0), Vector3.UnitZ, out var hit, 20, 1 << 9));
        Assert.Equal("Chest", hit.Collider.Component!.GameObject.Name);
    }

    [Fact]
    public void BoundsFollowSizeCentreAndScale()
    {
        LoadScene(0, "Test", _ =>
        {
            var water = new SceneObject("Water");
            water.Transform.Position = new Vector3(10, 2, 10);
            water.Transform.LocalScale = new Vector3(2, 1, 2);
            var box = water.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 2, 4);
            box.Center = new Vector3(0, -1, 0);
            box.IsTrigger = true;
        });
        // Read without running frames after the load. Scale applies to size and centre: the size
        // becomes (8, 2, 8) and the centre (10, 2 - 1, 10), which gives corners (6, 0, 6) and (14,
        // 2, 14).
        var (min, max) = SceneObject.Find("Water")!.GetComponent<BoxCollider>()!.Bounds;
        RaycastTests.AssertClose(new Vector3(6, 0, 6), min, 0.05f);
        RaycastTests.AssertClose(new Vector3(14, 2, 14), max, 0.05f);
    }

    [Fact]
    public void ABodyKeptAcrossASceneLoadGoesOnInTheKeptScenesWorld()
    {
        LoadScene(0, "First", _ =>
        {
            var crate = new SceneObject("Crate");
            crate.Transform.Position = new Vector3(0, 50, 0);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
        });
        Frames(5, 0.02f);
        var crate = SceneObject.Find("Crate")!;
        // Must come before the second load, which would otherwise destroy the crate together with
        // its scene.
        EngineObject.DontDestroyOnLoad(crate);
        var before = crate.Transform.Position.Y;
        LoadScene(1, "Second", _ => { });
        Frames(5, 0.02f);
        // Still falling, and faster: the speed it had came along.
        Assert.True(crate.Transform.Position.Y < before - 0.1f, $"{before} -> {crate.Transform.Position.Y}");
        // The body has to live in the world of the scene that now owns the crate. With gravity
        // near 9.81, five steps from rest would drop it only about 0.06, while keeping its speed
        // gives about 0.16, hence the 0.1 margin above.
        Assert.Same(PhysicsWorld.Of(crate.Scene!), crate.GetComponent<Rigidbody>()!.Body!.World);
        Assert.DoesNotContain(Logged, l => l.Level >= Brickfire.Engine.Logging.LogLevel.Error);
    }
}

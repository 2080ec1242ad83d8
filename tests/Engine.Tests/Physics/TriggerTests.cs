/*
 * Checks when a PhysicsWorld raises its enter and exit events for a trigger box. NewWorld builds a
 * world with one trigger and connects both events to the log, and a test then adds a body,
 * character or collider, calls Step and compares the log. Changes such as moving, disabling or
 * removing are followed by a Step before the log is read, as the events are expected from
 * stepping.
 */
using System.Numerics;
using Brickfire.Engine.Physics;

namespace Brickfire.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// An instance field suffices, because xUnit makes a new object per test and the handlers
    /// capture this one.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// The zone covers x 4 to 6, y 0 to 2 and z -1 to 1. The caller owns the returned world and
    /// must dispose it.
    /// </summary>
    private PhysicsWorld NewWorld(out PhysicsCollider trigger)
    {
        var world = new PhysicsWorld();
        trigger = world.AddBox(new Vector3(2, 2, 2), new Vector3(5, 1, 0), Quaternion.Identity);
        trigger.IsTrigger = true;
        // The tags are read when the event fires, so they may be set after subscribing, as is done
        // for the zone below.
        world.TriggerEntered += (t, o) => _log.Add($"enter {t.Tag}/{o.Tag}");
        world.TriggerExited += (t, o) => _log.Add($"exit {t.Tag}/{o.Tag}");
        trigger.Tag = "Zone";
        return world;
    }

    [Fact]
    public void ABodyPassingThroughEntersOnceAndExitsOnce()
    {
        using var world = NewWorld(out _);
        var body = world.CreateBody(new Vector3(0, 1, 0), Quaternion.Identity);
        world.AddSphere(0.3f, Vector3.Zero, body).Tag = "Ball";
        body.UseGravity = false;
        // At 0.02 s a step this is 0.1 per step, so 100 steps carry the ball from x = 0 to about
        // 10. With radius 0.3 it overlaps from about 3.7 to 6.3, and gravity is off because there
        // is no floor to hold it.
        body.Velocity = new Vector3(5, 0, 0);
        for (var i = 0; i < 100; i++) world.Step(0.02f);
        Assert.Equal(["enter Zone/Ball", "exit Zone/Ball"], _log);
    }

    [Fact]
    public void ACharacterWalkingThroughEntersOnceAndExitsOnce()
    {
        using var world = NewWorld(out _);
        var mover = world.AddCharacterMover(new Vector3(0, 0, 0), 0.4f, 1.8f, new Vector3(0, 0.9f, 0));
        mover.Collider.Tag = "Player";
        for (var i = 0; i < 100; i++)
        {
            // Move comes before Step, so the step sees the character's new place when it compares
            // overlaps.
            mover.Move(new Vector3(0.1f, 0, 0));
            world.Step(0.02f);
        }
        Assert.Equal(["enter Zone/Player", "exit Zone/Player"], _log);
    }

    [Fact]
    public void StaticCollidersAndOtherTriggersDoNotCount()
    {
        using var world = NewWorld(out _);
        world.AddBox(Vector3.One, new Vector3(5, 1, 0), Quaternion.Identity).Tag = "Wall";
        // Both shapes sit in the middle of the zone, so their silence comes from their kind, not
        // from a lack of overlap.
        var other = world.AddSphere(0.5f, new Vector3(5, 1, 0));
        other.IsTrigger = true;
        for (var i = 0; i < 5; i++) world.Step(0.02f);
        Assert.Empty(_log);
    }

    [Fact]
    public void DisablingTheTriggerExitsAndEnablingItEntersAgain()
    {
        using var world = NewWorld(out var trigger);
        var body = world.CreateBody(new Vector3(5, 1, 0), Quaternion.Identity);
        world.AddSphere(0.3f, Vector3.Zero, body).Tag = "Ball";
        body.UseGravity = false;
        world.Step(0.02f);
        // A second step with nothing changed must add no line, which shows that a lasting overlap
        // is reported once. The pair of steps after disabling checks the same for the exit.
        world.Step(0.02f);
        trigger.Enabled = false;
        world.Step(0.02f);
        world.Step(0.02f);
        trigger.Enabled = true;
        world.Step(0.02f);
        Assert.Equal(["enter Zone/Ball", "exit Zone/Ball", "enter Zone/Ball"], _log);
    }

    [Fact]
    public void RemovingTheOtherColliderExits()
    {
        using var world = NewWorld(out _);
        var body = world.CreateBody(new Vector3(5, 1, 0), Quaternion.Identity);
        world.AddSphere(0.3f, Vector3.Zero, body).Tag = "Ball";
        body.UseGravity = false;
        world.Step(0.02f);
        // Removing the body takes its sphere along, and the next step reports the exit. The tag of
        // the removed collider must still be readable then.
        world.Remove(body);
        world.Step(0.02f);
        Assert.Equal(["enter Zone/Ball", "exit Zone/Ball"], _log);
    }

    [Fact]
    public void IgnoredLayersDoNotTrigger()
    {
        using var world = NewWorld(out var trigger);
        trigger.Layer = 4;
        // The ball rests in the centre of the zone, where a single step is enough to raise an
        // enter in the test above, so the empty log is due to the ignored layer pair.
        world.LayerMatrix.IgnoreLayerCollision(4, 9);
        var body = world.CreateBody(new Vector3(5, 1, 0), Quaternion.Identity);
        world.AddSphere(0.3f, Vector3.Zero, body).Layer = 9;
        body.UseGravity = false;
        world.Step(0.02f);
        Assert.Empty(_log);
    }
}

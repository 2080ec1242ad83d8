using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Physics;

/// <summary>
/// Plays a few steps of a throwaway world once per process, so the simulation's code for each kind
/// of contact, joint, sweep and query is compiled during a load instead of in the middle of a match:
/// the first corpse, rocket or fall onto a capsule otherwise stalls its frame for tens of milliseconds.
/// </summary>
public static class PhysicsWarmUp
{
    private const int Steps = 60;
    private const float Step = 0.02f;
    private const int Kinds = 3;

    private static bool _done;

    /// <summary>Runs the warm-up the first time it is called; later calls do nothing.</summary>
    public static void Run()
    {
        if (_done) return;
        _done = true;
        using var world = new PhysicsWorld();
        Play(world);
    }

    /// <summary>Bodies of every shape falling on blocks and on each other, joined limbs, a fast sweeper, a mover and the queries.</summary>
    internal static void Play(PhysicsWorld world)
    {
        var grid = new VoxelGrid(12, 5, 12);
        grid.Fill(0, 0, 0, 12, 1, 12, 1);
        grid.Fill(10, 1, 0, 11, 4, 12, 1);
        world.AddVoxelMap(grid);

        // Every shape dropped onto every other, each pair on its own, and one of each onto the blocks.
        var statics = new List<PhysicsCollider>();
        for (var below = 0; below < Kinds; below++)
        for (var above = 0; above < Kinds; above++)
        {
            var at = new Vector3(2f + 2.5f * above, 1.6f, 2f + 2f * below);
            statics.Add(Shape(world, below, null, at));
            Shape(world, above, world.CreateBody(at + new Vector3(0f, 1.1f, 0f), Quaternion.Identity), Vector3.Zero);
        }
        for (var kind = 0; kind < Kinds; kind++)
            Shape(world, kind, world.CreateBody(new Vector3(2f + 2.5f * kind, 1.6f, 8.5f), Quaternion.Identity), Vector3.Zero);
        var trigger = world.AddSphere(1f, new Vector3(4.5f, 1.6f, 8.5f));
        trigger.IsTrigger = true;

        // Limbs like a fallen character's, their joints limited in cone and twist.
        var pelvis = world.CreateBody(new Vector3(2f, 2.5f, 10f), Quaternion.Identity);
        world.AddBox(new Vector3(0.4f, 0.3f, 0.3f), Vector3.Zero, Quaternion.Identity, pelvis);
        var spine = world.CreateBody(new Vector3(2f, 3f, 10f), Quaternion.Identity);
        world.AddBox(new Vector3(0.4f, 0.6f, 0.3f), Vector3.Zero, Quaternion.Identity, spine);
        world.AddBallJoint(spine, pelvis, new Vector3(2f, 2.7f, 10f), Vector3.UnitY, 35f, (-30f, 30f));
        var door = world.CreateBody(new Vector3(6f, 2f, 10f), Quaternion.Identity);
        world.AddBox(new Vector3(0.2f, 1f, 1f), Vector3.Zero, Quaternion.Identity, door);
        world.AddHingeJoint(door, null, new Vector3(6f, 2f, 9.5f), Vector3.UnitY, -45f, 45f);
        spine.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);

        // Shots and grenades sweep at speed into the wall.
        for (var kind = 0; kind < 2; kind++)
        {
            var shot = world.CreateBody(new Vector3(1f, 2f + kind, 11f), Quaternion.Identity, 0.1f);
            Shape(world, kind, shot, Vector3.Zero, 0.1f);
            shot.ContinuousCollision = true;
            shot.UseGravity = kind == 1;
            shot.Velocity = new Vector3(80f, 0f, 0f);
        }

        var mover = world.AddCharacterMover(new Vector3(1f, 1f, 1f), 0.4f, 1.8f, new Vector3(0f, 0.9f, 0f));
        var found = new List<PhysicsCollider>();
        var hits = new List<RaycastHit>();
        for (var i = 0; i < Steps; i++)
        {
            // Hit zones ride their bones: static shapes that move every step.
            foreach (var s in statics) s.SetPose(s.Position + new Vector3(0f, 0f, 0.01f), s.Rotation);
            mover.Move(new Vector3(0.1f, -0.2f, 0.05f));
            world.Raycast(new Vector3(0.5f, 3f, 0.5f), new Vector3(1f, -0.3f, 1f), out _);
            world.RaycastAll(new Vector3(0.5f, 1.5f, 2f), Vector3.UnitX, hits, 20f);
            world.SphereCast(new Vector3(0.5f, 2.5f, 2f), 0.3f, Vector3.UnitX, out _, 20f);
            world.OverlapSphere(new Vector3(4f, 1.5f, 2f), 1f, found);
            world.OverlapCapsule(new Vector3(6f, 1.5f, 2f), new Vector3(6f, 2.5f, 2f), 0.5f, found, triggers: QueryTriggers.Collide);
            world.Step(Step);
        }
    }

    /// <summary>Sphere, box or capsule: on a body at an offset from it, or without one a static shape at a place.</summary>
    private static PhysicsCollider Shape(PhysicsWorld world, int kind, PhysicsBody? body, Vector3 at, float size = 0.3f) => kind switch
    {
        0 => world.AddSphere(size, at, body),
        1 => world.AddBox(new Vector3(2f * size), at, Quaternion.Identity, body),
        _ => world.AddCapsule(size, 4f * size, at, Quaternion.Identity, body),
    };
}

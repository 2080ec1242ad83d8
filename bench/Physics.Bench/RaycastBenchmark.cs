/*
 * Measures rays at two ranges and a thin sphere cast against the synthetic map and twenty standing
 * characters. Setup prepares 1024 origins and directions, so the benchmarks cast the same set and
 * draw no random numbers while timed. They return their hit counts, which keeps the casts from
 * being optimised away, and OperationsPerInvoke turns the time into a cost per cast.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfire.Engine.Physics;

namespace Brickfire.Physics.Bench;

/// <summary>Cost of one shot or sight ray over the large map, with characters standing about.</summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int Rays = 1024;
    private PhysicsWorld _world = null!;
    private readonly Vector3[] _origins = new Vector3[Rays];
    private readonly Vector3[] _directions = new Vector3[Rays];

    [GlobalSetup]
    public void Setup()
    {
        _world = new PhysicsWorld();
        _world.AddVoxelMap(SyntheticMap.Build());
        // Characters and rays draw from this one sequence, so changing the number of characters
        // also changes every ray.
        var random = new Random(7);
        // Twenty characters, each a capsule with a few hit-zone boxes, as in a full room.
        for (var i = 0; i < 20; i++)
        {
            var p = GroundPoint(random);
            _world.AddCharacterMover(p, 0.4f, 1.8f, new Vector3(0, 0.9f, 0));
            // The box offsets count from this body, 1 m above the ground point: 0.5 lies 1.5 m up,
            // -0.65 lies 0.35 m up.
            var body = _world.CreateBody(p + new Vector3(0, 1, 0), Quaternion.Identity);
            body.IsKinematic = true;
            _world.AddBox(new Vector3(0.5f, 0.6f, 0.3f), Vector3.Zero, Quaternion.Identity, body);
            _world.AddBox(new Vector3(0.3f), new Vector3(0, 0.5f, 0), Quaternion.Identity, body);
            _world.AddBox(new Vector3(0.2f, 0.7f, 0.2f), new Vector3(0.1f, -0.65f, 0), Quaternion.Identity, body);
        }
        for (var i = 0; i < Rays; i++)
        {
            _origins[i] = GroundPoint(random) + new Vector3(0, 1.5f, 0);
            var yaw = random.NextSingle() * MathF.Tau;
            // NextSingle stays below 1, so pitch runs from -30 to just under 15 degrees and more
            // rays look down than up.
            var pitch = (random.NextSingle() * 45 - 30) * MathF.PI / 180;
            // Already of unit length, so it needs no normalising: at -30 degrees Y is -0.5 and the
            // horizontal part 0.866.
            _directions[i] = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastClosest()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (_world.Raycast(_origins[i], _directions[i], out _, 104)) hits++;
        return hits;
    }

    /// <summary>
    /// Uses the rays of RaycastClosest, so only the range differs. 300 is more than the map's
    /// horizontal diagonal of about 272, so a ray that hits nothing runs right out of the map.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Rays)]
    public int RaycastLongRange()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (_world.Raycast(_origins[i], _directions[i], out _, 300)) hits++;
        return hits;
    }

    [Benchmark(OperationsPerInvoke = Rays)]
    public int SphereCast()
    {
        var hits = 0;
        for (var i = 0; i < Rays; i++)
            if (_world.SphereCast(_origins[i], 0.1f, _directions[i], out _, 20)) hits++;
        return hits;
    }

    private static Vector3 GroundPoint(Random random)
    {
        // Stays two cells away from the map's edge; adding 0.5 below moves the point to the middle
        // of its cell.
        int x = random.Next(2, SyntheticMap.SizeX - 2), z = random.Next(2, SyntheticMap.SizeZ - 2);
        return new Vector3(x + 0.5f, SyntheticMap.Height(x, z) + 0.05f, z + 0.5f);
    }
}

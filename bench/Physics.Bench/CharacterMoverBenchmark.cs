/*
 * Measures moving twenty characters by one 0.02 s step over the synthetic map, alone and followed
 * by a world step. Setup draws positions and headings from a fixed seed, so runs start alike.
 * Positions then carry over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfire.Engine.Physics;

namespace Brickfire.Physics.Bench;

/// <summary>Twenty characters walking about the large map for one fixed step.</summary>
[MemoryDiagnoser]
public class CharacterMoverBenchmark
{
    private const int Characters = 20;
    private const float Step = 0.02f;
    private PhysicsWorld _world = null!;
    private readonly CharacterMover[] _movers = new CharacterMover[Characters];
    private readonly Vector3[] _walk = new Vector3[Characters];
    private readonly Vector3[] _start = new Vector3[Characters];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = new PhysicsWorld();
        _world.AddVoxelMap(SyntheticMap.Build());
        var random = new Random(11);
        for (var i = 0; i < Characters; i++)
        {
            int x = random.Next(8, SyntheticMap.SizeX - 8), z = random.Next(8, SyntheticMap.SizeZ - 8);
            _start[i] = new Vector3(x + 0.5f, SyntheticMap.Height(x, z) + 0.05f, z + 0.5f);
            _movers[i] = _world.AddCharacterMover(_start[i], 0.4f, 1.8f, new Vector3(0, 0.9f, 0));
            var yaw = random.NextSingle() * MathF.Tau;
            // Walking speed 5 m/s, and the game's capped fall.
            _walk[i] = new Vector3(MathF.Sin(yaw) * 5 * Step, -9.81f * Step, MathF.Cos(yaw) * 5 * Step);
        }
        // Lets the movers drop from their starting gap before anything is timed.
        for (var i = 0; i < 10; i++) MoveAll();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>
    /// Turning round every 200 calls at 0.1 m each keeps a leg to about 20 m. Only X and Z flip, so
    /// the fall still points down.
    /// </summary>
    [Benchmark]
    public void MoveTwentyCharacters()
    {
        // Walk back and forth so the movers stay where the map is built up.
        if (++_frame % 200 == 0)
            for (var i = 0; i < Characters; i++) _walk[i] = new Vector3(-_walk[i].X, _walk[i].Y, -_walk[i].Z);
        MoveAll();
    }

    /// <summary>
    /// Contains the whole mover pass, so the world step's own cost is the difference from
    /// MoveTwentyCharacters.
    /// </summary>
    [Benchmark]
    public void MoveTwentyCharactersAndStepTheWorld()
    {
        MoveTwentyCharacters();
        _world.Step(Step);
    }

    private void MoveAll()
    {
        for (var i = 0; i < Characters; i++) _movers[i].Move(_walk[i]);
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfire.Engine;
using Brickfire.Game.Bots.Spawning;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Match;

namespace Brickfire.Match.Bench;

/// <summary>
/// One fixed step (with its frame hooks) of an offline team match on TwinBases with two player
/// characters standing at their spawn and ten bots that the game's own logic drives: perception,
/// decisions, routes, movement, shots, hits, deaths and respawns.
/// </summary>
[MemoryDiagnoser]
public class BotsStepBenchmark
{
    private const float Step = OfflineMatch.Step;
    public const int Bots = 10;

    [GlobalSetup]
    public void Setup()
    {
        var client = OfflineMatch.Start("TwinBases", "TeamMatch", new SceneBotSpawner());
        // The map's own count is lower: top the room up to ten bots beside the player.
        RoomSceneManager.Instance!.Context.MaxBots = Bots;
        BotsSpawner.Instance!.Populate(RoomPlayersManager.Instance!);
        var loadout = RoomSceneManager.Instance.Context.Loadout;
        var payload = new CharacterCreationPayload(0, loadout.WeaponIds, loadout.GrenadeId, [], Team.red).ToArray();
        client.Instantiate(GameDataBase.Instance.playerTemplate, RoomSceneManager.Instance!.GetRedPlayerSpawnPosition(), Quaternion.Identity, payload);
        EngineLoop.Frame(Step);
        var characters = SceneManager.ActiveScene.AllObjects().Select(o => o.GetComponent<PlayerCharacterEntity>()).Where(c => c != null).ToList();
        var bots = characters.Count(c => c!.IsBot);
        if (bots != Bots || characters.Count != Bots + 2) throw new InvalidOperationException($"{characters.Count} characters ({bots} bots) in the match");
        // Bots may first walk for pickups; give the fight up to three minutes to reach a kill.
        for (var i = 0; i < 9000 && (i < 1500 || RoomPlayersManager.Instance!.players.Sum(p => p.kills) == 0); i++) BotsStep();
        var shots = SceneManager.ActiveScene.AllObjects().Count(o => o.GetComponent<ProjectileEntity>() != null);
        var kills = RoomPlayersManager.Instance!.players.Sum(p => p.kills);
        // The figure is worth something only if the warm-up really fought.
        if (kills == 0) throw new InvalidOperationException($"warm-up of 3 min: {shots} projectiles alive, no kill");
        Console.WriteLine($"// warm-up: {kills} kills, {shots} projectiles alive");
    }

    [Benchmark]
    public void BotsStep()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        EngineLoop.Frame(Step);
    }

    [GlobalCleanup]
    public void Cleanup() => OfflineMatch.Stop();
}

using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Match;

namespace Brickfire.Match.Bench;

/// <summary>
/// One fixed step (with its frame hooks) of an offline match on BlockArena with 12 characters (the
/// player and 11 bots) that walk in circles, turn and keep firing pistols, rifles, sniper rifles and
/// rocket launchers: movement, weapons, projectiles, hits, blasts, deaths and respawns.
/// </summary>
[MemoryDiagnoser]
public class MatchStepBenchmark
{
    private const float Step = OfflineMatch.Step;
    private const int WarmupSteps = 3000;
    private const int WarmupBlock = 1000;
    private const string Mode = "DeathMatch";
    private const int LongMatchSeconds = 24 * 60 * 60;

    [Params(12)]
    public int Characters;

    private readonly List<PlayerCharacterEntity> _characters = new();
    private ModeData _mode = null!;
    private int _matchTime;
    private int _killsAfterWarmup;

    [GlobalSetup]
    public void Setup()
    {
        // A match ends after its time (15,000 steps) and what follows is an empty hall at a tenth of the
        // cost: the measured steps must all be fight, however many the job takes.
        _mode = GameDataBase.Instance.GetModeData(Mode)!;
        _matchTime = _mode.matchTime;
        _mode.matchTime = LongMatchSeconds;
        // Seeded, so every run plays the same fight.
        var client = OfflineMatch.Start("BlockArena", Mode, seed: 1);
        var loadout = RoomSceneManager.Instance!.Context.Loadout;
        // The rest are bots of this (master) client, driven by the bench like players: their own
        // decisions are switched off, so this measures the fight, not the bot logic.
        for (var i = 1; i < Characters; i++)
        {
            var payload = new CharacterCreationPayload(0, loadout.WeaponIds, loadout.GrenadeId, [], Team.none, "Bot" + i).ToArray();
            client.InstantiateRoomObject(GameDataBase.Instance.botTemplate, Place(i), Quaternion.Identity, payload);
        }
        EngineLoop.Frame(Step);
        _characters.AddRange(RoomPlayersManager.Instance!.players.Select(p => p.baseEntity).OfType<PlayerCharacterEntity>());
        StopDeciding();
        if (_characters.Count != Characters) throw new InvalidOperationException($"{_characters.Count} characters in the match, not {Characters}");
        for (var i = 0; i < _characters.Count; i++)
        {
            Teleport(_characters[i], Place(i));
            _characters[i].CallSelectWeapon(1 + i % 4);
        }
        // The first steps cost up to twice what the fight settles to (first contacts, first deaths and
        // respawns); the figure is taken once the cost per step has stopped falling.
        for (var block = 0; block < WarmupSteps / WarmupBlock; block++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var i = 0; i < WarmupBlock; i++) MatchStep();
            var perStep = Stopwatch.GetElapsedTime(started).TotalMicroseconds / WarmupBlock;
            Console.WriteLine($"// warm-up steps {block * WarmupBlock}-{(block + 1) * WarmupBlock - 1}: {perStep:F0} us a step");
        }
        // The figure is worth something only if the warm-up really fought.
        var shots = SceneManager.ActiveScene.AllObjects().Count(o => o.GetComponent<ProjectileEntity>() != null);
        var hurt = _characters.Count(c => c.health + c.armor < 200 || c.isDead);
        if (shots == 0 || hurt == 0) throw new InvalidOperationException($"warm-up fired {shots} projectiles and hurt {hurt} characters");
        _killsAfterWarmup = Kills();
        Console.WriteLine($"// warm-up: {shots} projectiles made, {hurt} characters hurt or dead, {_killsAfterWarmup} kills");
    }

    [Benchmark]
    public void MatchStep()
    {
        foreach (var character in _characters)
        {
            if (character.isDead)
            {
                character.CallRespawn();
                StopDeciding();
                continue;
            }
            // Endless ammunition, so a long run keeps shooting instead of swinging knives.
            if (character.GetSelectedWeaponEntity() is { } weapon && weapon.GetAmmoInReserve() == 0) character.SetMaxAmmoAllWeaponEntity();
            character.MovementInput = new Vector2(0.3f, 1f);
            character.RotationInput += new Vector2(0f, 3f);
            character.OnClickAttack();
            if (!character.IsBot) continue;
            character.Rotate();
            character.Move();
        }
        EngineLoop.Frame(Step);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A match end would have set the kills back to nought.
        var kills = Kills();
        OfflineMatch.Stop();
        if (kills < _killsAfterWarmup) throw new InvalidOperationException($"the match ended while it was measured: {kills} kills, {_killsAfterWarmup} after the warm-up");
        _mode.matchTime = _matchTime;
    }

    private static int Kills() => RoomPlayersManager.Instance!.players.Sum(p => p.kills);

    private void StopDeciding()
    {
        foreach (var bot in _characters.OfType<BotCharacterEntity>()) bot.mind.Disable();
    }

    // Two rings of six in the open hall, each facing the middle.
    private static Vector3 Place(int i)
    {
        var angle = i * MathF.Tau / 6f;
        var radius = i < 6 ? 4f : 8f;
        return new Vector3(30f + radius * MathF.Sin(angle), 3.5f, 10f + radius * MathF.Cos(angle) * 0.5f);
    }

    private static void Teleport(PlayerCharacterEntity character, Vector3 point)
    {
        var controller = character.characterController!;
        controller.Enabled = false;
        character.Transform.Position = point;
        controller.Enabled = true;
    }
}

/*
 * Starts and stops the offline match that the benches step by hand. Starting resets the engine,
 * installs fresh match services, registers the lobby and match scenes, then plays the map and runs
 * frames until the local player has a character. The services and engine state are static, so one
 * match runs at a time and each start needs a matching stop.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Match;
using Brickfire.Net;

namespace Brickfire.Match.Bench;

/// <summary>The benches' match: offline, on a real map, with the local player's character standing in it.</summary>
internal static class OfflineMatch
{
    public const float Step = 0.02f;

    /// <param name="seed">seeds the match's chance, so two runs play the same fight</param>
    public static NetClient Start(string map, string mode, IBotSpawner? bots = null, int? seed = null)
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        var services = new MatchServices { SavePreferences = static () => { }, Loadout = new ProfileLoadout { NickName = "Bench" } };
        if (bots != null) services.Bots = bots;
        if (seed is { } s) services.Random = new MatchRandom(new Random(s));
        MatchServices.Game = services;
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        var client = GameNetwork.Start(new NetClient());
        client.OfflineMode = true;
        MatchStart.Play(client, map, mode);
        // Spawning takes some frames, so up to 500 are run, 500 x 0.02 = 10 seconds of game time,
        // ending early once the character exists.
        for (var i = 0; i < 500 && RoomPlayersManager.Instance?.Me?.playerEntity == null; i++) EngineLoop.Frame(Step);
        if (RoomPlayersManager.Instance?.Me?.playerEntity == null) throw new InvalidOperationException($"no player character on {map}");
        return client;
    }

    public static void Stop()
    {
        GameNetwork.Stop();
        EngineLoop.Reset();
    }
}

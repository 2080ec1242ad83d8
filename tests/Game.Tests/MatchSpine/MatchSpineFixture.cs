using System.Collections.Concurrent;
using Brickfire.Game.Scenes.Match;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;

using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes;
using Brickfire.Net;
using Brickfire.Net.Server;
using Brickfire.Net.Transport;

namespace Brickfire.Game.Tests.MatchSpine;

/// <summary>
/// One game client bound to the engine, on an in-memory server, with bare clients playing the other
/// players (their characters appear on the game client like anyone's). Match scenes use the fixture layout.
/// </summary>
[Collection(EngineCollection.Name)]
public abstract class MatchSpineFixture : IDisposable
{
    public const float FrameTime = 0.02f;

    // The network library logs from its own threads: a concurrent queue reads as a snapshot while they write.
    protected readonly ConcurrentQueue<(LogLevel Level, string Text)> Logged = new();
    private readonly MemoryNetwork _network = new();
    private readonly NetServer _server;
    private readonly List<NetClient> _others = new();
    private readonly Action<LogLevel, string> _sink;

    protected MatchSpineFixture()
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        _sink = (level, text) => Logged.Enqueue((level, text));
        Log.MessageLogged += _sink;
        LeaveNotice.Take();
        // Every match scene this test builds takes its services, and so its own fresh context, from here.
        Services = new MatchServices { SavePreferences = () => Saves++, Random = new MatchRandom(new Random(7)) };
        MatchServices.Game = Services;
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        var maps = GameDataBase.Instance.mapsDataList;
        for (var i = 0; i < maps.Count; i++)
        {
            var name = maps[i].sceneName;
            SceneManager.Register(1 + i, name, _ => MatchScene.Build(name, MatchSceneLayout.Fixture));
        }
        MatchTemplates.Register();
        _server = new NetServer(_network.CreateServer());
        Game = GameNetwork.Start(new NetClient(_ => _network.CreateClient()));
    }

    protected NetClient Game { get; }

    protected int Saves { get; private set; }

    /// <summary>The services of this test's matches.</summary>
    protected MatchServices Services { get; }

    protected RewardLedger Ledger => (RewardLedger)Services.Progression;

    /// <summary>What the running match owns.</summary>
    protected static MatchContext Context => Driver.Context;

    protected static RoomSceneManager Driver => RoomSceneManager.Instance!;

    protected static RoomPlayersManager Roster => RoomPlayersManager.Instance!;

    protected static PlayerUI Hud => PlayerUI.Instance!;

    protected static string RoomName(string scene, string mode) => MatchStart.RoomPrefix + scene + "_" + mode;

    /// <summary>The game client plays the map and mode; it waits until its character exists.</summary>
    protected void GamePlays(string scene, string mode, string nick = "Me")
    {
        ((ProfileLoadout)Services.Loadout).NickName = nick;
        MatchStart.Play(Game, scene, mode);
        StepUntil(() => Roster?.Me?.baseEntity != null, $"{nick}'s character");
    }

    /// <summary>The game client plays a room of its own making whose "GM" is any text.</summary>
    protected void GamePlaysRoom(string scene, string gm)
    {
        var options = MatchStart.RoomOptionsFor(GameDataBase.Instance.GetMapData(scene)!, GameDataBase.Instance.modeDataList[0]);
        options.CustomRoomProperties[NetRoomManager.CustomRoomGameMode] = gm;
        Game.JoinedRoom += () => Game.LoadScene(scene);
        Game.Connected += () => Game.JoinOrCreateRoom("Custom", options);
        Game.Connect(new NetSettings());
        StepUntil(() => Roster?.Me?.baseEntity != null, "the game's character");
    }

    /// <summary>A bare client in the room of the map and mode (creating it when it is first).</summary>
    protected NetClient Other(string nick, string scene = "BlockArena", string mode = "DeathMatch", Action<NetEventData>? events = null)
    {
        var client = new NetClient(_ => _network.CreateClient()) { NickName = nick };
        if (events != null) client.EventReceived += events;
        _others.Add(client);
        client.Connect(new NetSettings());
        StepUntil(() => client.IsConnected, nick + " connected");
        var (map, modeData) = MatchStart.Resolve(scene, mode);
        client.JoinOrCreateRoom(RoomName(scene, mode), MatchStart.RoomOptionsFor(map, modeData));
        StepUntil(() => client.InRoom, nick + " in the room");
        // A room's first member names its scene, as the game's master does when it loads it.
        if (client.IsMasterClient) client.LoadScene(scene);
        Step(2);
        return client;
    }

    /// <summary>A character of a bare client (or, as a room object of its master, a bot).</summary>
    protected int CreateCharacter(NetClient owner, Team team, string? botNick = null)
    {
        var catalogue = GameDataBase.Instance;
        var payload = new CharacterCreationPayload(0, ["knife", "pistol", "carbine", "hunting_rifle", "bazooka"], "grenade_data_f1", [], team, botNick);
        var view = botNick == null
            ? owner.Instantiate(catalogue.playerTemplate, Vector3.Zero, Quaternion.Identity, payload.ToArray())
            : owner.InstantiateRoomObject(catalogue.botTemplate, Vector3.Zero, Quaternion.Identity, payload.ToArray());
        Step(3);
        return view!.ViewId;
    }

    protected void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _server.Update();
            foreach (var other in _others) other.Service();
            EngineLoop.Frame(FrameTime);
        }
    }

    /// <summary>Steps until the condition holds, at most ten seconds of frames.</summary>
    protected void StepUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 500; i++)
        {
            if (condition()) return;
            Step(1);
        }
        Assert.Fail("timed out waiting for " + what);
    }

    protected void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime));

    protected static RoomPlayersManager.Player Entry(int viewId) => Roster.GetPlayerByPID(viewId)!;

    public void Dispose()
    {
        foreach (var other in _others) other.Dispose();
        GameNetwork.Stop();
        _server.Dispose();
        Log.MessageLogged -= _sink;
        MatchServices.Game = new MatchServices();
        EngineLoop.Reset();
        GC.SuppressFinalize(this);
    }
}

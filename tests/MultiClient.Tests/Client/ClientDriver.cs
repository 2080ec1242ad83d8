using Brickfire.Game.Scenes.Match;
using System.Globalization;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Seams;
using Brickfire.Game.Network;
using Brickfire.Game.Scenes;
using Brickfire.Net;

namespace Brickfire.MultiClient.Tests.Client;

/// <summary>
/// Runs inside one client's load context and answers in plain values only: this class and
/// everything it touches are this context's own copies.
/// </summary>
public sealed partial class ClientDriver
{
    private readonly List<string> _problems = new();
    private NetClient? _client;

    /// <summary>Builds the game's scenes and joins the room of the map and mode on the server.</summary>
    public void Start(string host, int port, string nick, string scene, string mode)
    {
        EngineLoop.Reset();
        Log.WriteToConsole = false;
        Log.MessageLogged += (level, text) => { if (level != LogLevel.Info) _problems.Add(text); };
        MatchSeams.Reset();
        MatchSeams.SavePreferences = static () => { };
        ((CatalogueLoadout)MatchSeams.Loadout).NickName = nick;
        SceneManager.Register(GameScenes.LobbyBuildIndex, GameScenes.LobbySceneName, _ => { });
        MatchScenes.Register();
        MatchStart.Settings = new NetSettings { Host = host, Port = port };
        _client = GameNetwork.Start(new NetClient());
        MatchStart.Play(_client, scene, mode);
    }

    /// <summary>One frame; the test's players count as active, since tests step through whole matches.</summary>
    public void Frame(float dt)
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        EngineLoop.Frame(dt);
    }

    /// <summary>In the room with a character and a running countdown.</summary>
    public bool IsPlaying => _client is { InRoom: true } && RoomPlayersManager.Instance?.Me?.baseEntity != null
                             && RoomSceneManager.Instance is { IsCountdownRunning: true };

    public bool IsMaster => _client is { IsMasterClient: true };

    public int ActorNumber => _client?.CurrentRoom?.LocalActor ?? 0;

    public int MyViewId => Me?.ViewId ?? 0;

    public int MyTeam => (int)(Me?.GetTeam() ?? Team.none);

    /// <summary>The team under the service's key, as this client sees its own player.</summary>
    public int TeamProperty => _client?.LocalPlayer?.Team ?? -1;

    public int CurrentTime => RoomSceneManager.Instance?.CurrentTime ?? -1;

    public string HudView => (PlayerUI.Instance?.View ?? Brickfire.Game.Match.HudView.None).ToString();

    public string LastPrivateMessage => PlayerUI.Instance?.privateMessageView.Last ?? "";

    public int RedTeamScore => NetTeamUtil.redTeamScore;

    public int BlueTeamScore => NetTeamUtil.blueTeamScore;

    public bool IsSnapshotReceived => RoomSceneManager.Instance?.IsSnapshotReceived ?? false;

    /// <summary>The load context this game's code runs in.</summary>
    public string ContextName =>
        System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(RoomSceneManager).Assembly)?.Name ?? "";

    /// <summary>Warnings and errors this game logged.</summary>
    public string[] Problems => _problems.ToArray();

    /// <summary>Every roster entry with a character, by view id: "view|nick|team|kills|score|deaths".</summary>
    public string[] Roster() =>
        (RoomPlayersManager.Instance?.players ?? [])
        .Where(p => p.ViewId != 0)
        .OrderBy(p => p.ViewId)
        .Select(p => string.Join('|', p.ViewId.ToString(CultureInfo.InvariantCulture), p.nickname, p.GetTeam(),
            p.kills.ToString(CultureInfo.InvariantCulture), p.score.ToString(CultureInfo.InvariantCulture),
            p.deaths.ToString(CultureInfo.InvariantCulture)))
        .ToArray();

    /// <summary>The ledger's total of one kind of payment or count.</summary>
    public int Ledger(string kind) =>
        ((RewardLedger)MatchSeams.Progression).Total(Enum.Parse<ProgressionEntryKind>(kind));

    public void ForceMatchTime(int seconds) => RoomSceneManager.Instance!.ForceMatchTime(seconds);

    /// <summary>The master puts a bot of the team into the room; its view id.</summary>
    public int SpawnBot(int team, string nick)
    {
        var loadout = MatchSeams.Loadout;
        var payload = new CharacterCreationPayload(0, loadout.WeaponIds, loadout.GrenadeId, [], (Team)team, nick);
        var view = _client!.InstantiateRoomObject(GameDataBase.Instance.botTemplate, Vector3.Zero, Quaternion.Identity, payload.ToArray());
        return view?.ViewId ?? throw new InvalidOperationException("only the master creates bots");
    }

    /// <summary>This client saw the victim at zero: it sends the death call.</summary>
    public void Kill(int victimViewId, int attackerViewId)
    {
        Character(victimViewId).CallDie(attackerViewId);
    }

    /// <summary>The killer's name the respawn menu shows.</summary>
    public string RespawnKillerName => PlayerUI.Instance?.respawnKillerName ?? "";

    /// <summary>The respawn menu's button.</summary>
    public void Respawn() => PlayerUI.Instance!.OnClickRespawnButton();

    /// <summary>Puts this client's copy of the character somewhere no spawn area is.</summary>
    public void MoveAway(int viewId) => Character(viewId).Transform.Position = new Vector3(500f, 40f, 500f);

    /// <summary>This client's copy of a character: "dead|health|armor|inTeamArea".</summary>
    public string CharacterState(int viewId)
    {
        var character = Character(viewId);
        return string.Join('|', character.isDead, character.health.ToString(CultureInfo.InvariantCulture),
            character.armor.ToString(CultureInfo.InvariantCulture), InTeamArea(character));
    }

    private static bool InTeamArea(PlayerCharacterEntity character)
    {
        var driver = RoomSceneManager.Instance!;
        var areas = character.team switch
        {
            Team.red => driver.redPlayerSpawnAreas,
            Team.blue => driver.bluePlayerSpawnAreas,
            _ => driver.allPlayerSpawnAreas,
        };
        return areas.Any(area =>
        {
            var local = area.Transform.InverseTransformPoint(character.Transform.Position);
            return Math.Abs(local.X) <= area.size.X / 2f + 1e-3f && Math.Abs(local.Z) <= area.size.Y / 2f + 1e-3f;
        });
    }

    private static PlayerCharacterEntity Character(int viewId) =>
        RoomPlayersManager.Instance!.GetPlayerByPID(viewId)?.baseEntity as PlayerCharacterEntity
        ?? throw new InvalidOperationException($"no character {viewId} here");

    public void Stop()
    {
        GameNetwork.Stop();
        EngineLoop.Reset();
    }

    private static RoomPlayersManager.Player? Me => RoomPlayersManager.Instance?.Me;
}

using System.Globalization;
using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;

namespace Brickfire.Game.Bots.Spawning;

/// <summary>
/// Makes the room's bots on the master client: team, spawn point, name, skin and a loadout scaled
/// to the master's level. Bots are room objects, not members of the room, so they never take a
/// place a person could join; the roster counts them, the room's player count does not.
/// </summary>
public sealed class BotsSpawner : SceneSingleton<BotsSpawner>
{
    public const string JoinedLogPrefix = "BOT JOINED ";

    public const string StoppedLog = "Bot population stopped: a bot was not registered in the roster";

    /// <summary>Every bot this client made while master, in order; destroyed ones compare as empty.</summary>
    public readonly List<ISpawnedBot?> m_testBots = new();

    public DLogValue m_debug = new(nameof(BotsSpawner), false);

    protected override void Initialize()
    {
        m_debug.RegisterAuto(this);
        Enabled = true;
    }

    /// <summary>
    /// The room's bot count is its map's, and its first match gets them too, so nobody starts alone.
    /// A client that joins a room already has the master's bots.
    /// </summary>
    protected override void Start()
    {
        var context = MatchContext.Current;
        if (context.Bots is not SceneBotSpawner) return;
        context.MaxBots = GameDataBase.Instance.GetMapData(GameObject.SceneName)?.maxBotsCount ?? 0;
        if (!IsMaster || RoomPlayersManager.Instance is not { } roster || roster.players.Any(p => p.isBot)) return;
        Populate(roster);
    }

    private static bool IsMaster => MatchNetwork.Client is { IsMasterClient: true };

    /// <summary>Tops the roster up to the room's bot count plus the master; ends when a creation adds no entry.</summary>
    public void Populate(RoomPlayersManager roster)
    {
        while (roster.players.Count < MatchContext.Current.MaxBots + 1)
            if (!SpawnBots(1)) return;
    }

    /// <summary>Creates bots spread over the teams; false when one of them did not reach the roster.</summary>
    public bool SpawnBots(int count)
    {
        if (!IsMaster || RoomPlayersManager.Instance is not { } roster || RoomSceneManager.Instance is not { } driver) return false;
        for (var i = 0; i < count; i++)
        {
            var team = GameModeManager.GetGameMode()?.type == ModeType.TeamMatch ? SmallerTeam(roster) : Team.none;
            var before = roster.players.Count;
            SpawnRandomBot(driver.GetPlayerSpawnPosition(team), team);
            if (roster.players.Count > before) continue;
            Log.Warning(StoppedLog);
            return false;
        }
        EnableBots();
        return true;
    }

    public void SpawnRandomBot(Vector3 position, Team team) => SpawnBot(position, FreeName(), team);

    /// <summary>A random bot name nobody in the room carries yet; any name once every one is taken.</summary>
    public static string FreeName()
    {
        var names = GameDataBase.Instance.botNickList;
        if (names.Count == 0) return "";
        var taken = RoomPlayersManager.Instance?.players.Select(p => p.nickname).ToHashSet(StringComparer.Ordinal) ?? [];
        var free = names.Where(n => !taken.Contains(n)).ToList();
        var chance = MatchContext.Current.Random;
        return free.Count > 0 ? free[chance.Index(free.Count)] : names[chance.Index(names.Count)];
    }

    public void SpawnBot(Vector3 position, string name, Team team)
    {
        if (MatchNetwork.Client is not { IsMasterClient: true } client) return;
        var catalogue = GameDataBase.Instance;
        var context = MatchContext.Current;
        var level = context.Loadout.Level;
        var payload = new CharacterCreationPayload(
            catalogue.skinsList.Count == 0 ? 0 : context.Random.Index(catalogue.skinsList.Count),
            BotLoadout.GetBotWeaponIDArray(level), BotLoadout.GetSimpleGrenade(), BotLoadout.GetBotArmorIDArray(level), team, name);
        var view = client.InstantiateRoomObject(catalogue.botTemplate, position, Quaternion.Identity, payload.ToArray());
        if (view == null) return;
        m_testBots.Add(RoomPlayersManager.Instance?.GetPlayerByPID(view.ViewId)?.botEntity);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{JoinedLogPrefix}{name} view={view.ViewId} team={team}"));
    }

    /// <summary>Starts the decisions of every bot made here; running ones go on as they were.</summary>
    public void EnableBots()
    {
        if (!IsMaster || Logic.BotsLogic.Instance is not { } logic) return;
        foreach (var bot in m_testBots)
            if (bot is { IsDestroyed: false }) bot.Mind.InitState(logic.Wandering);
    }

    /// <summary>Forgets destroyed characters in what every bot made here has seen.</summary>
    public void MakeCleaning()
    {
        if (!IsMaster)
        {
            Log.Warning("You should not call this method!");
            return;
        }
        foreach (var bot in m_testBots)
            if (bot is { IsDestroyed: false }) bot.DropDestroyedPercepts();
    }

    // The smaller team gets the bot; a tie is a coin toss.
    private static Team SmallerTeam(RoomPlayersManager roster)
    {
        var withCharacter = roster.players.Where(p => p.baseEntity != null).ToList();
        var blue = withCharacter.Count(p => p.GetTeam() == Team.blue);
        var red = withCharacter.Count(p => p.GetTeam() == Team.red);
        if (blue == red) return MatchContext.Current.Random.Value() > 0.5f ? Team.blue : Team.red;
        return blue < red ? Team.blue : Team.red;
    }
}

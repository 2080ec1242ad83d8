using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>
/// The roster of the match: one entry per human player in the room and per bot, each with its
/// character and match counters. Every client keeps its own and feeds it from the same notices,
/// so all rosters agree; characters are found by the view id of their networked object.
/// </summary>
public sealed partial class RoomPlayersManager : SceneSingleton<RoomPlayersManager>, ICombatRoster
{
    // A roster exists only once this type is in use, so the fight's lookup is hooked in here.
    static RoomPlayersManager() => MatchLookup<ICombatRoster>.FindWith(static () => Instance);

    public readonly List<Player> players = new();

    IReadOnlyList<ICombatant> ICombatRoster.Players => players;

    ICombatant? ICombatRoster.Me => Me;

    ICombatant? ICombatRoster.GetPlayerByPID(int viewId) => GetPlayerByPID(viewId);

    /// <summary>The local player's entry, or none.</summary>
    public Player? Me => players.FirstOrDefault(p => p.netPlayer != null && p.netPlayer.IsLocal);

    // The start-up pass: everyone already in the room gets an entry, in the room's order. Messages
    // wait while the scene loads, so nobody can enter between this and the first frame.
    protected override void Initialize()
    {
        players.Clear();
        VideoSettings.FieldOfViewChosen += ApplyFieldOfView;
        if (MatchNetwork.Client?.CurrentRoom is { } room)
            foreach (var player in room.Players) AddPlayer(player);
        Enabled = true;
    }

    /// <summary>The first entry whose character has this view id; none for an entry without a character.</summary>
    public Player? GetPlayerByPID(int viewId) =>
        players.FirstOrDefault(p => p.netView != null && p.netView.View != null && p.netView.ViewId == viewId);

    /// <summary>Appends a human entry with no character yet; no duplicate check.</summary>
    public void AddPlayer(NetPlayer player) => players.Add(new Player
    {
        netPlayer = player,
        nickname = MatchText.Nickname(player.NickName),
    });

    public void RemovePlayer(NetPlayer player)
    {
        var index = players.FindIndex(p => SamePlayer(p.netPlayer, player));
        if (index >= 0) players.RemoveAt(index);
    }

    /// <summary>Registers a character created on this client with its owner's entry (a bot gets a new one).</summary>
    public void UpdateData(PlayerCharacterEntity character)
    {
        var view = character.NetworkView;
        if (character is BotCharacterEntity bot)
        {
            players.Add(new Player { isBot = true, nickname = bot.botNick, botEntity = bot, baseEntity = bot, netView = view });
            bot.GetBotNickNameOrCreateNew();
        }
        else
        {
            AttachHuman(character, view);
        }
        RefreshHud();
    }

    /// <summary>Removes a destroyed bot's entry.</summary>
    public void RemoveBot(BotCharacterEntity bot)
    {
        var index = players.FindIndex(p => ReferenceEquals(p.botEntity, bot));
        if (index >= 0) players.RemoveAt(index);
        PlayerUI.Instance?.UpdateLeaderboard();
    }

    public void UpdateTeamColors()
    {
        foreach (var entry in players)
            if (entry.baseEntity != null) entry.baseEntity.UpdateNick();
    }

    private void AttachHuman(PlayerCharacterEntity character, NetworkView? view)
    {
        var owner = view?.Owner;
        var entry = view is { IsMine: true }
            ? Me
            : players.FirstOrDefault(p => !p.isBot && owner != null && SamePlayer(p.netPlayer, owner));
        if (entry == null)
        {
            entry = new Player { netPlayer = owner, nickname = MatchText.Nickname(owner?.NickName) };
            players.Add(entry);
        }
        entry.baseEntity = character;
        entry.playerEntity = character;
        entry.netView = view;
    }

    private static void RefreshHud()
    {
        var hud = PlayerUI.Instance;
        if (hud == null) return;
        hud.UpdateLeaderboard();
        hud.UpdateScore();
    }

    // A player object is rebuilt when the room is joined again, so the actor number is the identity.
    private static bool SamePlayer(NetPlayer? a, NetPlayer? b) => a != null && b != null && a.ActorNumber == b.ActorNumber;
}

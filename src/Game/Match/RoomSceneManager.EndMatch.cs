using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    /// <summary>The end of a match, on every client: end menu, rewards, statistics, then everything back to zero.</summary>
    public void EndMatchEvent()
    {
        var hud = PlayerUI.Instance;
        var roster = RoomPlayersManager.Instance;
        SetCameraTransform();
        hud?.ShowEndMenu();
        if (hud?.character != null) hud.character.CancelAim();
        hud?.UpdateScore();
        PayEndOfMatch(roster?.Me);
        // On disk at once: a crash after the match must not take its rewards.
        Context.SavePreferences();
        LogMatchEnd(roster);
        Camera.Main?.Transform.SetParent(null);
        var client = _client;
        if (client is { IsMasterClient: true }) client.DestroyAll();
        if (client?.CurrentRoom is { } room)
            foreach (var player in room.Players) NetPropUtil.ResetProp(player);
        ResetScores(roster);
        if (client is { IsMasterClient: true } && roster != null) RefillBots(roster);
    }

    /// <summary>The local player's team won the team match: strictly more team points.</summary>
    public bool IsWinner()
    {
        var team = RoomPlayersManager.Instance?.Me?.GetTeam() ?? Team.none;
        return (team == Team.red && Context.Scores.Blue < Context.Scores.Red)
            || (team == Team.blue && Context.Scores.Red < Context.Scores.Blue);
    }

    private void PayEndOfMatch(RoomPlayersManager.Player? me)
    {
        if (me == null)
        {
            Log.Warning("The match ended without a roster entry for the local player: no rewards");
            return;
        }
        switch (Mode?.type)
        {
            case ModeType.DeathMatch: DeathmatchReward(me); break;
            case ModeType.TeamMatch: TeammatchReward(me); break;
        }
        var progression = Context.Progression;
        progression.AddDeathsCount(me.deaths);
        progression.AddScoresCount(me.score);
        progression.AddGamesPlayed();
    }

    private void DeathmatchReward(RoomPlayersManager.Player me)
    {
        var place = PlaceOf(me);
        var reward = Mode!.GetEndMatchRewardData(place);
        if (place == 1) Context.Progression.AddDeathMatchWin();
        Pay(reward.goldRewad, reward.diamondReward, reward.expReward, showZero: false);
    }

    private void TeammatchReward(RoomPlayersManager.Player me)
    {
        var win = IsWinner();
        if (win) Context.Progression.AddTeamMatchWin();
        var place = PlaceOf(me);
        var reward = win ? Mode!.GetEndMatchRewardData(place) : Mode!.GetEndMatchLoserRewardData(place);
        var earned = me.kills > 0;
        Pay(earned ? reward.goldRewad : 0, earned ? reward.diamondReward : 0, earned ? reward.expReward : 0, showZero: true);
    }

    /// <summary>1 + the entry's index in the roster ordered by score, highest first; equal scores keep roster order.</summary>
    private static int PlaceOf(RoomPlayersManager.Player me) =>
        RoomPlayersManager.Instance!.players.OrderByDescending(p => p.score).ToList().IndexOf(me) + 1;

    private void Pay(int gold, int diamonds, int experience, bool showZero)
    {
        var progression = Context.Progression;
        progression.AddGold(gold);
        progression.AddDiamonds(diamonds);
        progression.AddExperience(experience);
        var panel = PlayerUI.Instance?.endMatchRewardBuilder;
        if (panel == null) return;
        panel.HideAll();
        var least = showZero ? 0 : 1;
        if (gold >= least) panel.SetMoneyReward(gold);
        if (diamonds >= least) panel.SetDiamondReward(diamonds);
        if (experience >= least) panel.SetExpReward(experience);
    }

    public const string MatchEndLogPrefix = "MATCH END ";

    // Operators and tests judge a headless run from this line: map, mode and every kill of the match.
    private void LogMatchEnd(RoomPlayersManager? roster)
    {
        var map = _client?.CurrentRoom?.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) as string ?? "?";
        // Bots' kills are included.
        var kills = roster?.players.Sum(p => p.kills) ?? 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{MatchEndLogPrefix}map={map} mode={Mode?.type.ToString() ?? "?"} kills={kills}"));
    }

    private void ResetScores(RoomPlayersManager? roster)
    {
        foreach (var entry in roster?.players ?? [])
            entry.score = entry.deaths = entry.kills = 0;
        Context.Scores.Clear();
    }

    // Bounded by the shortfall, so a spawner that adds nothing at once cannot hold the frame.
    private void RefillBots(RoomPlayersManager roster)
    {
        roster.players.RemoveAll(p => p.isBot);
        var missing = Context.MaxBots + 1 - roster.players.Count;
        for (var i = 0; i < missing; i++) Context.Bots.SpawnBots(1);
    }
}

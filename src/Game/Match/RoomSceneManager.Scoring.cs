/*
 * Turns a death into its effects on this client: the kill feed line, the local player's reward,
 * and the kill, death and team counts. KillEvent looks both characters up in the roster and passes
 * them on, possibly null, so the steps deal with a missing one themselves. MatchScoring decides
 * what a kill is worth; ScoreOf feeds it, and both the reward and the tally go by its answer.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    public const int KillGold = 10;
    public const int KillExperience = 10;
    public const string GrenadeLabel = "Grenade";

    /// <summary>A death, on every client: kill feed, the local killer's pay, then the scores.</summary>
    public void KillEvent(int attackerID, int attackedID, bool isGrenade)
    {
        var roster = RoomPlayersManager.Instance;
        var killer = roster?.GetPlayerByPID(attackerID);
        var victim = roster?.GetPlayerByPID(attackedID);
        ShowKillText(killer, victim, isGrenade);
        // A non-null killer can only have come from an existing roster, which is why roster!
        // holds. Killing oneself pays nothing.
        if (killer != null && victim != null && killer != victim && killer == roster!.Me) PayLocalKiller(killer, victim);
        AddScore(killer, victim);
        if (IsTeamMatch) PlayerUI.Instance?.UpdateScore();
    }

    private void PayLocalKiller(RoomPlayersManager.Player killer, RoomPlayersManager.Player victim)
    {
        string message;
        if (!ScoreOf(killer, victim).PaysKiller)
        {
            message = _enemyAllyKilled + " <color=red>-10</color>";
        }
        else
        {
            // The 10 shown is literal text, so it does not follow KillGold or KillExperience.
            message = _enemyKilledText + " <color=yellow>+10</color>";
            Context.Progression.AddGold(KillGold);
            Context.Progression.AddExperience(KillExperience);
            Context.Progression.AddKillsCount(1);
        }
        PlayerUI.Instance?.privateMessageView.ShowMessage(message);
    }

    private void ShowKillText(RoomPlayersManager.Player? killer, RoomPlayersManager.Player? victim, bool isGrenade)
    {
        if (victim == null || killer == null) return;
        // A grenade wins over the weapon in hand, which is read when the message is made. No
        // character or weapon gives an empty label, shown as [].
        var label = isGrenade ? GrenadeLabel : killer.baseEntity?.GetSelectedWeaponData()?.title ?? "";
        PlayerUI.Instance?.battleMessageView.ShowMessage(Coloured(killer) + " [" + label + "] " + Coloured(victim));
    }

    private static string Coloured(RoomPlayersManager.Player entry)
    {
        var me = RoomPlayersManager.Instance?.Me;
        // The order matters: the local player is green before the ally test. When either side has
        // no character the two cannot be compared, and the name falls to red.
        var colour = entry == me ? "<color=green>"
            : me?.baseEntity != null && entry.baseEntity != null && me.baseEntity.IsAlly(entry.baseEntity) ? "<color=blue>"
            : "<color=red>";
        return colour + entry.nickname + "</color>";
    }

    // A killer who is gone (his character left with him) scores nothing; the victim's death still counts.
    private void AddScore(RoomPlayersManager.Player? killer, RoomPlayersManager.Player? victim)
    {
        if (victim == null)
        {
            Log.Warning("A kill of a character that is not in the roster is not scored");
            return;
        }
        // Network properties record only kills between two humans; the roster counts below include
        // bots too.
        if (killer is { isBot: false } && !victim.isBot) AddKillProperties(killer, victim);
        var outcome = ScoreOf(killer, victim);
        if (killer != null)
        {
            killer.kills += outcome.KillerKills;
            killer.score += outcome.KillerScore;
        }
        victim.deaths += outcome.VictimDeaths;
        if (outcome.TeamPoint == Team.red) Context.Scores.Red += 1;
        else if (outcome.TeamPoint == Team.blue) Context.Scores.Blue += 1;
        if (PlayerUI.Instance is { } hud)
        {
            hud.UpdateLeaderboard();
            hud.UpdateScore();
        }
    }

    private KillOutcome ScoreOf(RoomPlayersManager.Player? killer, RoomPlayersManager.Player victim) =>
        MatchScoring.Score(killer != null, killer == victim, IsTeamMatch, killer?.GetTeam() ?? Team.none, victim.GetTeam());

    private void AddKillProperties(RoomPlayersManager.Player killer, RoomPlayersManager.Player victim)
    {
        // Comes before the killer check, so the victim's death is recorded even when the killer
        // has no netPlayer.
        if (victim.netPlayer != null) NetPropUtil.AddProp(victim.netPlayer, NetPropUtil.PLAYER_DEATH_PROP, 1);
        if (killer.netPlayer == null) return;
        NetPropUtil.AddProp(killer.netPlayer, NetPropUtil.PLAYER_KILL_PROP, 1);
        NetPropUtil.AddProp(killer.netPlayer, NetPropUtil.PLAYER_SCORE_PROP, MatchScoring.KillScore);
    }
}

using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

// The end menu: the final standings, who won, the local player's place and the rewards.
public sealed partial class PlayerUIViews
{
    // The end of a match zeroes the roster in the same frame that opens the end menu, so the
    // standings are copied the moment it opens and the menu shows the copy.
    private ListScoreSource? _standings;

    private void KeepStandings()
    {
        if (hud != null) _standings = ListScoreSource.Of(hud.scores);
    }

    private void ShowEndMenu(PlayerUI ui)
    {
        if (hud == null) return;
        var standings = _standings ?? ListScoreSource.Of(hud.scores);
        _standings = null;
        hud.Freeze(standings);
        ShowResult(hud.roomMenuEndData, MatchResult.Of(standings), IsTeamMatch ? ui.gameResultText : null);
        hud.endMenu.Show();
        // The end of a death match shows the table of all players too.
        hud.ShowBoards(IsTeamMatch);
    }

    /// <summary>
    /// The result lines of the end menu. A team match (<paramref name="teamVerdict"/> given: victory
    /// or defeat) names the winning team with the final score; a death match the local player's
    /// place and the winner.
    /// </summary>
    public static void ShowResult(RoomMenuEndData menu, MatchResult result, string? teamVerdict)
    {
        if (teamVerdict != null)
        {
            menu.gameResultText.text = teamVerdict;
            menu.winnerText.text = MatchResultText.TeamScore(result);
            return;
        }
        menu.gameResultText.text = MatchResultText.Place(result);
        var style = menu.winnerText.Value?.FontStyle ?? FontStyle.Normal;
        menu.winnerText.text = MatchResultText.Winner(result, MenuBuilder.LineWidth,
            s => TextLayout.Measurer.Width(s, MenuBuilder.WinnerTextSize, style));
    }

    private void FollowEndMenu(PlayerUI ui)
    {
        if (hud == null || !hud.endMenu.IsVisible()) return;
        hud.roomMenuEndData.rewardText.text = RewardLine.Format(ui.endMatchRewardBuilder);
    }
}

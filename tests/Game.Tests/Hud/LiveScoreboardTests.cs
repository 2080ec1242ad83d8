/*
 * Runs a match with the HUD attached and compares the scoreboard's rows with the roster as
 * players, bots and scores change. GameWithHud() starts the match, creates the views and shows the
 * boards; the tests then change the roster and step a few frames before they look. Nicks() reads
 * the names in row order and Rows() the row objects.
 */
using Brickfire.Engine.UI;
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The HUD's boards over a real match roster, refreshed by the room's notices.</summary>
public class LiveScoreboardTests : MatchSpineFixture
{
    private MatchHud _hud = null!;

    private void GameWithHud()
    {
        GamePlays("BlockArena", "DeathMatch");
        _hud = PlayerUIViews.Create(new MatchContext()).hud!;
        Step(2);
        // The boards as the pause menu or the scores button shows them.
        _hud.ShowBoards(teamMatch: false);
    }

    private string[] Nicks() =>
        _hud.leaderboardPanel.listViewTransform!.Children.Where(c => c.GameObject != null)
            .Select(c => c.GameObject.GetComponent<RankEntry>()!.nick!.Text).ToArray();

    [Fact]
    public void APlayerWhoEntersIsListedBeforeHeHasACharacter()
    {
        GameWithHud();
        Assert.Equal(["Me"], Nicks());
        Other("Bob");
        Step(3);
        Assert.Equal(["Me", "Bob"], Nicks());
    }

    [Fact]
    public void AHiddenBoardIsBuiltWhenShownNotAtEveryChange()
    {
        GameWithHud();
        _hud.HideBoards();
        Other("Bob");
        Step(3);
        // The same row objects, not just the same names, must still be there after the update,
        // which shows that a hidden board is not rebuilt. Showing it then brings Bob in at once,
        // without a step.
        var rows = Rows();
        // What a kill does to the standings.
        PlayerUI.Instance!.UpdateLeaderboard();
        Step(2);
        Assert.Equal(rows, Rows());
        _hud.ShowBoards(teamMatch: false);
        Assert.Equal(["Me", "Bob"], Nicks());
    }

    private SceneObject[] Rows() =>
        _hud.leaderboardPanel.listViewTransform!.Children.Where(c => c.GameObject != null).Select(c => c.GameObject).ToArray();

    [Fact]
    public void BotsAreListedWithTheirNames()
    {
        GameWithHud();
        CreateCharacter(Game, Team.none, "Rex");
        Step(3);
        Assert.Contains("Rex", Nicks());
    }

    [Fact]
    public void AHostileNicknameIsShownAsTypedNotAsColour()
    {
        GameWithHud();
        Other("<color=red>Evil</color>");
        Step(3);
        UiLayout.RebuildAll();
        Step(1);
        // The opening bracket is escaped and the closing one stays as typed.
        Assert.Contains("&lt;color=red>Evil&lt;/color>", Nicks());
    }

    [Fact]
    public void TheScoreLineShowsTheLocalPlayersPlace()
    {
        GameWithHud();
        Other("Bob");
        Step(3);
        Roster.players.Single(p => p.nickname == "Bob").score = 50;
        Roster.Me!.score = 20;
        // The scores were written straight into the roster, so the update is asked for by hand;
        // Bob's 50 beats 20, which puts the local player second.
        Hud.UpdateScore();
        Step(1);
        Assert.Equal("#2 Score: 20", _hud.gameView.scoreView!._individualScoreText!.Text);
    }
}

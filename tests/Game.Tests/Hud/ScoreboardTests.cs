/*
 * Checks the score boards and the score line of the HUD against a roster held in memory. A test
 * fills Scores, calls BuildHud, then refreshes a board or the score line and reads the labels back
 * through Rows and Column. A board makes its rows anew from the roster on each refresh, ordered by
 * score, and the team boards filter it by team. Tests that look at fitted names go through
 * ShowLaidOutBoard, because a cell has no usable width before layout.
 */
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Hud;

public class ScoreboardTests : HudFixture
{
    /// <summary>
    /// Destroyed rows are left out, and the rest keep the order of the children, which is the order
    /// on the board.
    /// </summary>
    private static List<RankEntry> Rows(RankViewUI board) =>
        board.listViewTransform!.Children.Where(c => c.GameObject != null)
            .Select(c => c.GameObject.GetComponent<RankEntry>()!).ToList();

    private static string[] Column(RankViewUI board, Func<RankEntry, TextLabel?> cell) =>
        Rows(board).Select(r => cell(r)!.Text).ToArray();

    // Names are fitted to their cells once the window has laid the shown board out.
    private void ShowLaidOutBoard()
    {
        // The order matters: the board must be active to be laid out, RebuildAll gives the cells
        // their widths, and the frame after it lets the names be cut to those widths.
        Hud.ShowBoards(false);
        Frames(1);
        UiLayout.RebuildAll();
        Frames(1);
    }

    [Fact]
    public void RowsAreOrderedByScoreAndEqualScoresKeepRosterOrder()
    {
        // B and C are level on 30, and B comes first in the roster, so B takes rank 1 and C rank
        // 2. B is also the local player, hence "#1" in the score line.
        Scores.rows = [Row("A", 20), Row("B", 30, local: true), Row("C", 30)];
        BuildHud();
        Hud.leaderboardPanel.UpdateList();
        Assert.Equal(["B", "C", "A"], Column(Hud.leaderboardPanel, r => r.nick));
        Assert.Equal(["1", "2", "3"], Column(Hud.leaderboardPanel, r => r.rank));
        Assert.Equal(["30", "30", "20"], Column(Hud.leaderboardPanel, r => r.score));

        Hud.gameView.scoreView!.UpdateScoreText();
        Assert.Equal("#1 Score: 30", Hud.gameView.scoreView._individualScoreText!.Text);
    }

    [Fact]
    public void UpdateRebuildsTheRowsFromTheRosterAsItIsNow()
    {
        Scores.rows = [Row("A", 10), Row("B", 20), Row("C", 30)];
        BuildHud();
        Hud.leaderboardPanel.UpdateList();
        var before = Rows(Hud.leaderboardPanel);
        Scores.rows = [Row("A", 50), Row("C", 30)];
        ShowLaidOutBoard();

        Assert.Equal(["A", "C"], Column(Hud.leaderboardPanel, r => r.nick));
        // The list still holds references to the old rows, but a destroyed component compares
        // equal to null. The raw child count below then shows that no dead rows stay under the
        // board.
        Assert.All(before, old => Assert.True(old == null, "an old row survived the rebuild"));
        Assert.Equal(2, Hud.leaderboardPanel.listViewTransform!.Children.Count);
    }

    [Fact]
    public void OnlyEntriesWithACharacterOrAPlayerAreListed()
    {
        // "Gone" has the highest score, so it would head the board if unlisted entries were let
        // through.
        Scores.rows = [Row("Bot", 10, listed: true), Row("Gone", 99, listed: false), Row("Human", 5)];
        BuildHud();
        Hud.leaderboardPanel.UpdateList();
        Assert.Equal(["Bot", "Human"], Column(Hud.leaderboardPanel, r => r.nick));
    }

    [Fact]
    public void TeamBoardsListTheirTeamOnly()
    {
        // N has the most points but no team, so it appears on neither board. Ranks are counted
        // within the team: R2 is first among the reds although B1 scored more.
        Scores.rows = [Row("R1", 10, Team.red), Row("N", 40, Team.none), Row("B1", 30, Team.blue), Row("R2", 20, Team.red)];
        BuildHud();
        Hud.ShowBoards(teamMatch: true);
        Assert.Equal(["R2", "R1"], Column(Hud.redTeamLeaderboard, r => r.nick));
        Assert.Equal(["1", "2"], Column(Hud.redTeamLeaderboard, r => r.rank));
        Assert.Equal(["B1"], Column(Hud.blueTeamLeaderboard, r => r.nick));
        Assert.True(Hud.teamLeaderBoardPanel.ActiveSelf);
        Assert.False(Hud.leaderboardPanel.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("<color=red>Boss</color>", "&lt;color=red>Boss&lt;/color>")]
    // The roster stores names escaped already; they must not be escaped twice.
    [InlineData("&lt;color=red>Boss&lt;/color>", "&lt;color=red>Boss&lt;/color>")]
    [InlineData("Tom & Jerry", "Tom &amp; Jerry")]
    public void NicknamesShowAsTyped(string nickname, string labelText)
    {
        Scores.rows = [Row(nickname, 10)];
        BuildHud();
        ShowLaidOutBoard();
        var nick = Rows(Hud.leaderboardPanel)[0].nick!;
        Assert.Equal(labelText, nick.Text);
        // A run with a colour would mean that a tag in the name had been taken as markup.
        Assert.All(nick.Runs(), run => Assert.Null(run.Color));
    }

    [Theory]
    [InlineData(200)]
    [InlineData(MatchText.MaxNicknameLength)]
    public void ANameTooLongForItsCellEndsInAnEllipsis(int length)
    {
        Scores.rows = [Row(new string('W', length), 10)];
        BuildHud();
        ShowLaidOutBoard();
        var nick = Rows(Hud.leaderboardPanel)[0].nick!;
        Assert.EndsWith(HudText.Ellipsis, nick.Text);
        Assert.StartsWith("WWW", nick.Text);
        // Measured with the label's own size and style, since the same text takes a different
        // width in another font setting.
        Assert.True(TextLayout.Measurer.Width(nick.Text, nick.FontSize, nick.FontStyle) <= nick.RectTransform.Rect.Width);
    }

    /// <summary>
    /// Each character counts as 1 here. "LongName" in 6 leaves 3 letters beside the three dots;
    /// "Two words" in 7 leaves "Two ", whose trailing space is dropped. In a width of 2 not even
    /// the dots fit, yet they are returned.
    /// </summary>
    [Theory]
    [InlineData("Short", 10f, "Short")]
    [InlineData("LongName", 6f, "Lon...")]
    [InlineData("Two words", 7f, "Two...")]
    [InlineData("Anything", 2f, "...")]
    public void FitCutsTheLongestStartThatFitsWithItsEllipsis(string text, float width, string fitted) =>
        Assert.Equal(fitted, HudText.Fit(text, width, s => s.Length));

    /// <summary>
    /// The balance is (red + 0.01) / (red + blue + 0.01), so 3 to 1 gives 3.01 / 4.01. At 0 to 0
    /// that would come to 1, a full bar for red, so an even 0.5 is expected there instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(3, 1, 3.01f / 4.01f)]
    [InlineData(0, 5, 0.01f / 5.01f)]
    public void TeamScoreLineShowsBothScoresAndTheBalance(int red, int blue, float balance)
    {
        Scores.Mode = ModeType.TeamMatch;
        Scores.RedTeamScore = red;
        Scores.BlueTeamScore = blue;
        BuildHud();
        var view = Hud.gameView.scoreView!;
        view.UpdateScoreText();
        Assert.Equal(red.ToString(), view._redTeamScoreText!.Text);
        Assert.Equal(blue.ToString(), view._blueTeamScoreText!.Text);
        Assert.Equal(balance, view._powerDiffSlider!.Value, 5);
        Assert.True(view._teamScorePanel!.ActiveSelf);
    }

    [Fact]
    public void ScoreLineOutsideATeamMatchShowsTheIndividualPanel()
    {
        Scores.Mode = ModeType.DeathMatch;
        Scores.rows = [Row("A", 50), Row("Me", 20, local: true)];
        BuildHud();
        var view = Hud.gameView.scoreView!;
        view.UpdateScoreText();
        Assert.Equal("#2 Score: 20", view._individualScoreText!.Text);
        Assert.True(view._individualScorePanel!.ActiveSelf);
        Assert.False(view._teamScorePanel!.ActiveSelf);
    }

    [Fact]
    public void ScoreLineWithoutTheLocalEntryIsEmpty()
    {
        // The roster has no local entry, so there is no place to show, and the line stays empty
        // instead of giving a rank.
        Scores.rows = [Row("A", 50)];
        BuildHud();
        Hud.gameView.scoreView!.UpdateScoreText();
        Assert.Equal("", Hud.gameView.scoreView._individualScoreText!.Text);
    }

    [Fact]
    public void TheLocalPlayersRowIsMarked()
    {
        Scores.rows = [Row("A", 50), Row("Me", 20, local: true)];
        BuildHud();
        Hud.leaderboardPanel.UpdateList();
        var rows = Rows(Hud.leaderboardPanel);
        Assert.NotEqual(RankEntry.LocalRowColour, rows[0].background!.Color);
        Assert.Equal(RankEntry.LocalRowColour, rows[1].background!.Color);
    }
}

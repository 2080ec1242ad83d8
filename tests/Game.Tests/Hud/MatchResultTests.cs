/*
 * Checks the outcome of a match in two steps: MatchResult.Of turns a score source into a place, a
 * player count, a winner and a winning team, and MatchResultText turns that result into coloured
 * lines. Rosters are written as short strings, which Roster parses into an in-memory source. Text
 * widths come from Measure, so where a name is cut does not depend on a font.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Hud;

/// <summary>Who won a match and where the local player finished, as the end menu tells it.</summary>
public class MatchResultTests
{
    private const string Gold = MatchResultText.WinnerColour;

    // A roster in its own order: "name score", the local player marked with *, an entry with
    // neither character nor player with ~.
    private static ListScoreSource Roster(string roster, int red = 0, int blue = 0) => new()
    {
        rows = roster.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(entry =>
        {
            // "*Me 40" splits into "*Me" and "40". The marks are trimmed from the name but still
            // read from parts[0], and a name can hold no space because the score is taken from
            // parts[1].
            var parts = entry.Split(' ');
            var name = parts[0].TrimStart('*', '~');
            return new ScoreRow(name, 0, 0, int.Parse(parts[1]), Team.none, !parts[0].StartsWith('~'), parts[0].StartsWith('*'));
        }).ToList(),
        RedTeamScore = red,
        BlueTeamScore = blue,
    };

    private static float Measure(string text) => text.Length * 10f;

    /// <summary>
    /// Equal scores keep roster order, so "Bob 30|*Me 30" puts Bob first and the local player
    /// second. Ghost's 90 is ignored because ~ leaves him unlisted. Without a local entry the place
    /// is 0 and its text empty.
    /// </summary>
    [Theory]
    [InlineData("Bob 30|*Me 40|Carl 10", 1, 3, "Me", "<color=" + Gold + ">Place 1 of 3</color>", "<color=" + Gold + ">You won the match!</color>")]
    [InlineData("Bob 30|*Me 30|Carl 10", 2, 3, "Bob", "Place 2 of 3", "Winner: <color=" + Gold + ">Bob</color>")]
    [InlineData("A 20|*Me 30|C 30", 1, 3, "Me", "<color=" + Gold + ">Place 1 of 3</color>", "<color=" + Gold + ">You won the match!</color>")]
    [InlineData("Bob 0|Carl 0|*Me 0", 3, 3, "Bob", "Place 3 of 3", "Winner: <color=" + Gold + ">Bob</color>")]
    [InlineData("~Ghost 90|Bob 10|*Me 0", 2, 2, "Bob", "Place 2 of 2", "Winner: <color=" + Gold + ">Bob</color>")]
    [InlineData("Bob 10|Carl 0", 0, 2, "Bob", "", "Winner: <color=" + Gold + ">Bob</color>")]
    [InlineData("", 0, 0, null, "", "")]
    public void TheWinnerIsTheTopOfTheBoardWithTiesInRosterOrder(string roster, int place, int players, string? winner, string placeText, string winnerText)
    {
        var result = MatchResult.Of(Roster(roster));

        Assert.Equal((place, players, winner), (result.Place, result.Players, result.Winner?.Nickname));
        Assert.Equal(placeText, MatchResultText.Place(result));
        Assert.Equal(winnerText, MatchResultText.Winner(result, 400, Measure));
    }

    /// <summary>
    /// Measure gives ten units a character, so a width of 200 holds 20: "Winner: " takes 8, and 9
    /// letters with the three dots fill the other 12.
    /// </summary>
    [Theory]
    [InlineData("TheQuickBrownFoxJumps", 200, "Winner: <color=" + Gold + ">TheQuickB...</color>")]
    [InlineData("<b>Bold</b>", 400, "Winner: <color=" + Gold + ">&lt;b>Bold&lt;/b></color>")]
    public void ALongOrTaggedWinnerNameIsCutToTheLineAndCannotColourIt(string nickname, float width, string text)
    {
        var result = MatchResult.Of(Roster(nickname + " 50|*Me 10"));

        Assert.Equal(text, MatchResultText.Winner(result, width, Measure));
    }

    private const string Red = MatchResultText.RedColour;
    private const string Blue = MatchResultText.BlueColour;

    /// <summary>
    /// The totals come from the source's team scores and not from the rows, so the local player's
    /// 10 points appear nowhere in the text.
    /// </summary>
    [Theory]
    [InlineData(70, 40, Team.red, "<color=" + Red + ">Red team wins</color>  <color=" + Red + ">70</color> : <color=" + Blue + ">40</color>")]
    [InlineData(3, 6, Team.blue, "<color=" + Blue + ">Blue team wins</color>  <color=" + Red + ">3</color> : <color=" + Blue + ">6</color>")]
    [InlineData(5, 5, Team.none, "Draw  <color=" + Red + ">5</color> : <color=" + Blue + ">5</color>")]
    [InlineData(0, 0, Team.none, "Draw  <color=" + Red + ">0</color> : <color=" + Blue + ">0</color>")]
    public void TheTeamResultNamesTheTeamWithMorePointsAndTheFinalScore(int red, int blue, Team winner, string text)
    {
        var result = MatchResult.Of(Roster("*Me 10", red, blue));

        Assert.Equal(winner, result.WinningTeam);
        Assert.Equal(text, MatchResultText.TeamScore(result));
    }
}

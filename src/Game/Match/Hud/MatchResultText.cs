using System.Globalization;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>The end menu's lines about the result: the local player's place, the winner, the team score.</summary>
public static class MatchResultText
{
    public const string WinnerColour = "#C8B30D";
    public const string RedColour = "#FF6A5C";
    public const string BlueColour = "#6FA8FF";

    /// <summary>"Place 2 of 5", in the winner's colour for the first place; empty when the local player is not on the board.</summary>
    public static string Place(MatchResult result)
    {
        if (result.Place <= 0) return "";
        var text = string.Format(CultureInfo.InvariantCulture, HudTexts.Localized(HudTexts.PlaceOf), result.Place, result.Players);
        return result.Place == 1 ? Coloured(WinnerColour, text) : text;
    }

    /// <summary>
    /// Who won the death match; the name is cut to what <paramref name="width"/> leaves beside the
    /// caption, as <paramref name="measure"/> reads a text's width.
    /// </summary>
    public static string Winner(MatchResult result, float width, Func<string, float> measure)
    {
        if (result.Winner is not { } winner) return "";
        if (winner.IsLocal) return Coloured(WinnerColour, HudTexts.Localized(HudTexts.YouWon));
        var caption = HudTexts.Localized(HudTexts.WinnerCaption) + " ";
        var name = HudText.Fit(HudText.PlainNickname(winner.Nickname), width - measure(caption), measure);
        return caption + Coloured(WinnerColour, RichText.Escape(name));
    }

    /// <summary>The team that won, or a draw, and the final score red : blue.</summary>
    public static string TeamScore(MatchResult result)
    {
        var outcome = result.WinningTeam switch
        {
            Team.red => Coloured(RedColour, HudTexts.Localized(HudTexts.RedTeamWins)),
            Team.blue => Coloured(BlueColour, HudTexts.Localized(HudTexts.BlueTeamWins)),
            _ => HudTexts.Localized(HudTexts.Draw),
        };
        return string.Format(CultureInfo.InvariantCulture, "{0}  {1} : {2}", outcome,
            Coloured(RedColour, result.RedTeamScore.ToString(CultureInfo.InvariantCulture)),
            Coloured(BlueColour, result.BlueTeamScore.ToString(CultureInfo.InvariantCulture)));
    }

    private static string Coloured(string colour, string text) => "<color=" + colour + ">" + text + "</color>";
}

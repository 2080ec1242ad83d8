/*
 * Supplies the fixed sample data that the HUD preview draws in place of a live match: score rows,
 * chat lines, kill lines and a private message. The same players recur throughout, partly through
 * the nickname constants and partly spelled out inside the lines, so a rename has to be made in
 * both.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Scenes.HudPreview;

/// <summary>
/// Made-up match data for the preview: a full room, with a name too long for its column so the
/// views show how they cut it.
/// </summary>
public static class HudPreviewFixtures
{
    public const string RivalNickname = "RedRocket";
    public const int Ping = 48;
    public const string LongNickname = "TheQuickBrownFoxJumpsOverTheLazyDogAgainAndAgain";

    /// <summary>
    /// Creates a new source on each call. In each row the third number is ten times the first, such
    /// as 4 and 40, and the red rows add up to 40 + 30 + 0 = 70, the red team score.
    /// </summary>
    public static ListScoreSource Scores(bool teamMatch) => new()
    {
        Mode = teamMatch ? ModeType.TeamMatch : ModeType.DeathMatch,
        RedTeamScore = 70,
        BlueTeamScore = 40,
        rows =
        [
            new("BlockHead", 4, 2, 40, Team.red, true, true),
            new(RivalNickname, 7, 1, 70, Team.blue, true, false),
            new(LongNickname, 3, 5, 30, Team.red, true, false),
            new("Bot Rex", 2, 4, 20, Team.blue, true, false),
            new("Pixel & Co", 0, 6, 0, Team.red, true, false),
            new("Ghost", 9, 9, 90, Team.blue, false, false),
        ],
    };

    /// <summary>
    /// MatchText runs on the rival's name and text while the array is filled, so these lines cannot
    /// be constants.
    /// </summary>
    public static readonly string[] CommonMessages =
    [
        "<color=green>BlockHead</color>: gg everyone",
        "Bot Rex entered the room",
        "<color=red>" + MatchText.Nickname(RivalNickname) + "</color>: " + MatchText.Message("cover me, going in"),
    ];

    /// <summary>
    /// Green marks BlockHead and red the others, as killer or victim; the colours do not follow the
    /// teams in the score rows, where RedRocket is blue.
    /// </summary>
    public static readonly string[] BattleMessages =
    [
        "<color=green>BlockHead</color> [Assault rifle] <color=red>Bot Rex</color>",
        "<color=red>" + MatchText.Nickname(RivalNickname) + "</color> [Grenade] <color=green>BlockHead</color>",
    ];

    /// <summary>More kills than the sliding feed has slots, so some wait their turn.</summary>
    public static readonly string[] KillFeed =
    [
        "<color=red>RedRocket</color> [Pistol] <color=green>BlockHead</color>",
        "<color=green>BlockHead</color> [Sniper rifle] <color=red>Bot Rex</color>",
        "<color=red>Pixel &amp; Co</color> [Grenade] <color=red>RedRocket</color>",
        "<color=green>BlockHead</color> [Knife] <color=red>Pixel &amp; Co</color>",
    ];

    public const string PrivateMessage = "Enemy killed <color=yellow>+10</color>";
}

using Brickfire.Game.Combat;
namespace Brickfire.Game.Match.Hud;

/// <summary>
/// The HUD's own captions. Each is also its key in the translation table (whose keys are the
/// English texts), so a missing translation still shows English.
/// </summary>
public static class HudTexts
{
    public const string Quit = "Quit";
    public const string Play = "Play";
    public const string WatchVideo = "Watch video";
    public const string Respawn = "Respawn";
    public const string Settings = "Settings";
    public const string Resume = "Resume";
    public const string Send = "Send";
    public const string Paused = "Paused";
    public const string MatchOver = "Match over";
    public const string KilledBy = "Killed by";
    public const string ChatPlaceholder = "Say something...";
    public const string Player = "Player";
    public const string Kills = "Kills";
    public const string Deaths = "Deaths";
    public const string Score = "Score";
    public const string RedTeam = "Red team";
    public const string BlueTeam = "Blue team";
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string Diamonds = "Diamonds";
    public const string Experience = "XP";
    public const string PlaceOf = "Place {0} of {1}";
    public const string WinnerCaption = "Winner:";
    public const string YouWon = "You won the match!";
    public const string RedTeamWins = "Red team wins";
    public const string BlueTeamWins = "Blue team wins";
    public const string Draw = "Draw";
    public const string PingFormat = "Ping {0} ms";
    public const string Offline = "Offline";

    /// <summary>The caption in the player's language.</summary>
    public static string Localized(string caption) => MatchText.Localized(caption);
}

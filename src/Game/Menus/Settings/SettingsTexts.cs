using Brickfire.Game.Match;

namespace Brickfire.Game.Menus.Settings;

/// <summary>The options screen's captions; each is also its translation key.</summary>
public static class SettingsTexts
{
    public const string Title = "Settings";
    public const string GeneralPage = "General";
    public const string ControlsPage = "Controls";
    public const string VideoPage = "Video";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Sensitivity = "Sensitivity";
    public const string Notifications = "Notifications";
    public const string Vibration = "Vibration";
    public const string AutoShoot = "Auto shoot";
    public const string AutoAim = "Auto aim";
    public const string AutoReload = "Auto reload";
    public const string AutoJump = "Auto jump";
    public const string TouchControls = "Touch controls";
    public const string ConfidentialityPolicy = "Privacy policy";
    public const string UserAgreement = "User agreement";
    public const string Licences = "Licences";
    public const string ResetProgress = "Reset progress";
    public const string Back = "Back";
    public const string On = "ON";
    public const string Off = "OFF";

    /// <summary>The libraries the game is built with, for the licences view.</summary>
    public const string LicenceList =
        "Raylib-cs (zlib)\nJitter2 (MIT)\nLiteNetLib (MIT)\nMessagePack for C# (MIT)\nSystem.CommandLine (MIT)\n" +
        "Microsoft.Data.Sqlite (MIT)\n.NET runtime (MIT)";

    public static string Localized(string caption) => MatchText.Localized(caption);
}

/*
 * Gathers the options screen's wording as English constants, so that widgets and translations
 * refer to one spelling. Captions are held untranslated: SettingsWidgets.Switch passes its caption
 * through Localized, whereas SettingsWidgets.Button shows the text it is given, so its caller must
 * translate first. Key captions come from Caption, which looks the action up in a table and
 * likewise returns untranslated text. Rewording a constant also changes the key its translation is
 * looked up by.
 */
using Brickfire.Engine.Input;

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
    public const string Sensitivity = "Touch sensitivity";
    public const string MouseSensitivity = "Mouse sensitivity";
    public const string MouseSensitivityUnit = "degrees per 100 pixels";
    public const string InvertY = "Invert Y";
    public const string ResetBindings = "Reset to defaults";
    public const string PressAKey = "Press a key";
    public const string NeedsRumblePad = "Needs a gamepad that can rumble";
    /// <summary>
    /// Fixed text, not built from the bindings, so a change to the gamepad mapping must be repeated
    /// here by hand. The joined pieces form one constant and so one translation key.
    /// </summary>
    public const string GamepadLayout =
        "Gamepad: sticks move and look; triggers fire and aim; A jump; X reload; B grenade; bumpers change weapon; " +
        "Start pause; Back scores.";
    public const string BotDifficulty = "Bot difficulty";
    public const string BotDifficultyNote = "A choice holds when you play alone with bots";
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
    /// <summary>
    /// SettingsWidgets.Switch puts this and Off in the same slot, 70 wide at the row's right end:
    /// in a row 400 wide both labels begin 330 from its left. A translation has to fit that width.
    /// </summary>
    public const string On = "ON";
    public const string Off = "OFF";

    /// <summary>
    /// Caption indexes this directly, so an action without an entry throws KeyNotFoundException; a
    /// new InputAction that is to be captioned needs a line here.
    /// </summary>
    private static readonly Dictionary<InputAction, string> ActionCaptions = new()
    {
        [InputAction.MoveForward] = "Move forward",
        [InputAction.MoveBack] = "Move back",
        [InputAction.MoveLeft] = "Move left",
        [InputAction.MoveRight] = "Move right",
        [InputAction.Fire] = "Fire",
        [InputAction.Aim] = "Aim",
        [InputAction.Reload] = "Reload",
        [InputAction.Jump] = "Jump",
        [InputAction.Grenade] = "Grenade",
        [InputAction.Weapon1] = "Weapon 1",
        [InputAction.Weapon2] = "Weapon 2",
        [InputAction.Weapon3] = "Weapon 3",
        [InputAction.Weapon4] = "Weapon 4",
        [InputAction.Weapon5] = "Weapon 5",
        [InputAction.WeaponNext] = "Next weapon",
        [InputAction.WeaponPrevious] = "Previous weapon",
        [InputAction.Scores] = "Scores",
        [InputAction.Chat] = "Chat",
        [InputAction.Pause] = "Pause",
    };

    /// <summary>An action's caption on the Controls page.</summary>
    public static string Caption(InputAction action) => ActionCaptions[action];

    /// <summary>The libraries the game is built with, for the licences view.</summary>
    public const string LicenceList =
        "Raylib-cs (zlib)\nJitter2 (MIT)\nLiteNetLib (MIT)\nMessagePack for C# (MIT)\nSystem.CommandLine (MIT)\n" +
        "Microsoft.Data.Sqlite (MIT)\n.NET runtime (MIT)";

    /// <summary>
    /// The caption is the whole key, so two captions spelled alike share one translation.
    /// </summary>
    public static string Localized(string caption) => LocalizationManager.LocalizeOrKey(caption);
}

namespace Brickfire.Game.Menus.Settings;

/// <summary>The pages of the options screen, in the order of their buttons along the top of the card.</summary>
public enum SettingsPage
{
    General,
    Controls,
    Video,
}

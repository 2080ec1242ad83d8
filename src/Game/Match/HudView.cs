namespace Brickfire.Game.Match;

/// <summary>Which screen of the match HUD is up: the game view or one of the full-screen menus.</summary>
public enum HudView
{
    None,
    Game,
    EndMenu,
    PauseMenu,
    RespawnMenu,
}

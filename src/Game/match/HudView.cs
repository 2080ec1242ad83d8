namespace Brickfire.Game.Match;

/// <summary>Which screen of the match HUD is up.</summary>
public enum HudView
{
    None,
    Game,
    EndMenu,
}

namespace Brickfire.Game.Scenes.Lobby.Arsenal;

/// <summary>The arsenal's two categories.</summary>
public enum ArsenalType
{
    WEAPON = 0,
    ARMOR = 1,
}

namespace Brickfire.Game.Catalogue;

/// <summary>A player's or character's team; one byte on the wire.</summary>
public enum Team : byte
{
    none = 0,
    red = 1,
    blue = 2,
}

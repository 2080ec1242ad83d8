namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>A wall of a rectangular building: West is its low-x wall, East high x, South low z, North high z.</summary>
public enum WallSide
{
    West,
    East,
    South,
    North,
}

namespace Brickfire.Engine.World;

/// <summary>How a block edit of a map file changes the cells of its box.</summary>
public enum BlockEditKind
{
    /// <summary>Every cell of the box.</summary>
    Fill,
    /// <summary>The shell of the box: walls, floor and ceiling.</summary>
    Hollow,
    /// <summary>The four upright sides of the box only.</summary>
    Walls,
    /// <summary>Every cell of the box becomes air.</summary>
    Clear,
}

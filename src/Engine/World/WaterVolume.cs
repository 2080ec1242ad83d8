namespace Brickfire.Engine.World;

/// <summary>
/// A body of water: its cells are filled with water blocks, and Zone is the splash volume, whose top
/// is the drawn surface (a tenth of a block below the top cells' upper face).
/// </summary>
public sealed record WaterVolume(MapBox Zone, int Line)
{
    /// <summary>How far the surface of a top water cell sits below the cell's upper face.</summary>
    public const float SurfaceDrop = 0.1f;
}

namespace Brickfire.Engine.World;

/// <summary>
/// What a map may cost, so that any map that loads does so in about a second and a few hundred MB.
/// Size alone does not bound the cost: a solid 16M-cell block meshes to little, while a checkerboard
/// of 0.2M cells shows a million faces. So the volume, the cells the edits write and the faces the
/// blocks show are each bounded; content/maps/README.md states the figures.
/// </summary>
public static class MapLimits
{
    /// <summary>Blocks along each axis.</summary>
    public const int MaxSide = 512;

    /// <summary>Cells of the whole grid (two bytes each).</summary>
    public const long MaxCells = 16L * 1024 * 1024;

    /// <summary>Cells all the block statements together may write, counting overlaps again.</summary>
    public const long MaxCellsWritten = 16 * MaxCells;

    /// <summary>Faces of blocks next to air or the grid's edge once every edit is applied: what meshing costs.</summary>
    public const long MaxOpenFaces = 1_000_000;

    /// <summary>Bytes of the map file.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;
}

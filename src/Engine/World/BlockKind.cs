namespace Brickfire.Engine.World;

/// <summary>One kind of block of the palette: its id in the grid, its name in map files and its atlas tiles.</summary>
public sealed record BlockKind(ushort Id, string Name, BlockType Type, BlockMesh Mesh, bool Transparent, int TopTile, int SideTile, int BottomTile)
{
    /// <summary>A full cube nothing can be seen through: it hides its neighbours' faces and darkens their corners.</summary>
    public bool IsOpaqueCube => Mesh == BlockMesh.CUBE && !Transparent;

    /// <summary>Stops bodies and rays; water and plants do not.</summary>
    public bool IsSolid => Type != BlockType.WATER && Mesh != BlockMesh.PLANT;

    /// <summary>Drawn with its clear texels dropped: leaves and plants.</summary>
    public bool IsCutout => Mesh == BlockMesh.PLANT || (Transparent && Mesh == BlockMesh.CUBE && Type == BlockType.LEAF);

    /// <summary>Drawn blended over the scene (water, glass, ice) rather than cut out.</summary>
    public bool IsTranslucent => Mesh == BlockMesh.WATER || (Transparent && Mesh == BlockMesh.CUBE && Type == BlockType.SOLID);
}

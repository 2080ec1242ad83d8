namespace Brickfire.Engine.World;

/// <summary>textures/blocks.json as stored: the atlas grid and the block kinds with their tiles.</summary>
internal sealed record BlockPaletteFile(string Image, int TileSize, int Columns, int Rows, List<BlockPaletteFile.Entry>? Blocks)
{
    internal sealed record Entry(int Id, string Name, BlockType Type, BlockMesh Mesh, bool Transparent, int Top, int Side, int Bottom);
}

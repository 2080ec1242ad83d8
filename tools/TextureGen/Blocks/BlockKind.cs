namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>
/// One block kind as the atlas describes it. <see cref="Type"/> and <see cref="Mesh"/> hold the names of
/// the game's block type (SOLID, WATER, PLANT, LEAF) and face set (CUBE, WATER, PLANT).
/// </summary>
public sealed record BlockKind(string Name, string Type, string Mesh, bool Transparent, string Top, string Side, string Bottom)
{
    public static BlockKind Solid(string name, string tile) => Solid(name, tile, tile, tile);
    public static BlockKind Solid(string name, string top, string side, string bottom) => new(name, "SOLID", "CUBE", false, top, side, bottom);
    public static BlockKind SeeThrough(string name, string tile) => new(name, "SOLID", "CUBE", true, tile, tile, tile);
    public static BlockKind Plant(string name, string tile) => new(name, "PLANT", "PLANT", true, tile, tile, tile);
}

/*
 * Holds the ordered table that BlockAtlasWriter.Write turns into the blocks list of blocks.json. A
 * block's id is not stored here but counted from its place: grass is 1, ice 10 and water 15.
 * Inserting or removing an entry would therefore renumber all that follow it.
 */
namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>The block kinds of every map. Ids are positions + 1 (0 is air), so append only.</summary>
public static class BlockCatalogue
{
    /// <summary>
    /// One tile name covers all the faces, while three are read as top, side and bottom:
    /// road_marking has its dashes on top and plain asphalt elsewhere. Leaves and water call the
    /// constructor directly because no BlockKind factory gives the LEAF or WATER type. Tile names
    /// are resolved through TileCatalogue.IndexOf when the JSON is written, so a new block needs
    /// its tiles in that catalogue too.
    /// </summary>
    public static readonly IReadOnlyList<BlockKind> Blocks =
    [
        BlockKind.Solid("grass", "grass_top", "grass_side", "dirt"),
        BlockKind.Solid("dirt", "dirt"),
        BlockKind.Solid("stone", "stone"),
        BlockKind.Solid("cobblestone", "cobblestone"),
        BlockKind.Solid("brick", "brick"),
        BlockKind.Solid("sand", "sand"),
        BlockKind.Solid("gravel", "gravel"),
        BlockKind.Solid("snow", "snow"),
        BlockKind.Solid("snowy_dirt", "snow", "snow_side", "dirt"),
        BlockKind.SeeThrough("ice", "ice"),
        BlockKind.Solid("log", "log_top", "log_side", "log_top"),
        BlockKind.Solid("planks", "planks"),
        new("leaves", "LEAF", "CUBE", true, "leaves", "leaves", "leaves"),
        BlockKind.SeeThrough("glass", "glass"),
        new("water", "WATER", "WATER", true, "water", "water", "water"),
        BlockKind.Solid("metal_plate", "metal_plate"),
        BlockKind.Solid("concrete", "concrete"),
        BlockKind.Solid("red_team", "red_team"),
        BlockKind.Solid("blue_team", "blue_team"),
        BlockKind.Solid("crate", "crate"),
        BlockKind.Plant("tall_grass", "tall_grass"),
        BlockKind.Plant("flower_red", "flower_red"),
        BlockKind.Plant("flower_yellow", "flower_yellow"),
        BlockKind.Solid("dark_stone", "dark_stone"),
        BlockKind.Solid("roof_tiles", "roof_tiles"),
        BlockKind.Solid("asphalt", "asphalt"),
        BlockKind.Solid("road_marking", "asphalt_marking", "asphalt", "asphalt"),
        BlockKind.Solid("hay", "hay_top", "hay_side", "hay_top"),
        BlockKind.Solid("bookshelf", "planks", "bookshelf", "planks"),
        BlockKind.Solid("stone_bricks", "stone_bricks"),
        BlockKind.Solid("plaster", "plaster"),
        BlockKind.Solid("hazard_stripes", "hazard_stripes"),
        BlockKind.Solid("sandbags", "sandbags"),
        BlockKind.Solid("lamp", "lamp"),
        BlockKind.Solid("floor_tiles", "floor_tiles"),
    ];
}

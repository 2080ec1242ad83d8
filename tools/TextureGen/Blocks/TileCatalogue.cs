/*
 * Binds each atlas tile's name to the method that paints it, and so fixes the tile numbering. The
 * list holds delegates, so building it paints nothing; a tile is drawn when its Paint is called
 * with a canvas and a noise source. IndexOf turns a name into its position.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Every atlas tile in atlas order: its index is its position in this list. Append new tiles at the end so old indices stay put.</summary>
public static class TileCatalogue
{
    /// <summary>
    /// Each painter must take a canvas and a noise source and return nothing. Names are lookup
    /// keys: renaming one makes IndexOf throw for callers that still use the old name.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action<Canvas, Noise> Paint)> Tiles =
    [
        ("grass_top", EarthTiles.GrassTop),
        ("grass_side", EarthTiles.GrassSide),
        ("dirt", EarthTiles.Dirt),
        ("stone", StoneTiles.Stone),
        ("cobblestone", StoneTiles.Cobblestone),
        ("brick", StoneTiles.Brick),
        ("sand", EarthTiles.Sand),
        ("gravel", EarthTiles.Gravel),
        ("snow", EarthTiles.Snow),
        ("snow_side", EarthTiles.SnowSide),
        ("ice", EarthTiles.Ice),
        ("log_side", WoodTiles.LogSide),
        ("log_top", WoodTiles.LogTop),
        ("planks", WoodTiles.Planks),
        ("leaves", PlantTiles.Leaves),
        ("glass", BuiltTiles.Glass),
        ("water", BuiltTiles.Water),
        ("metal_plate", BuiltTiles.MetalPlate),
        ("concrete", BuiltTiles.Concrete),
        ("red_team", BuiltTiles.RedTeam),
        ("blue_team", BuiltTiles.BlueTeam),
        ("crate", WoodTiles.Crate),
        ("tall_grass", PlantTiles.TallGrass),
        ("flower_red", PlantTiles.FlowerRed),
        ("flower_yellow", PlantTiles.FlowerYellow),
        ("dark_stone", StoneTiles.DarkStone),
        ("roof_tiles", StoneTiles.RoofTiles),
        ("asphalt", BuiltTiles.Asphalt),
        ("asphalt_marking", BuiltTiles.AsphaltMarking),
        ("hay_top", EarthTiles.HayTop),
        ("hay_side", EarthTiles.HaySide),
        ("bookshelf", WoodTiles.Bookshelf),
        ("stone_bricks", StoneTiles.StoneBricks),
        ("plaster", BuiltTiles.Plaster),
        ("hazard_stripes", BuiltTiles.HazardStripes),
        ("sandbags", StoneTiles.Sandbags),
        ("lamp", BuiltTiles.Lamp),
        ("floor_tiles", BuiltTiles.FloorTiles),
    ];

    /// <summary>
    /// Scans from the start with an exact, case-sensitive match, so "brick" gives 5 and a
    /// duplicated name would give its first position. An unknown name throws instead of returning
    /// -1.
    /// </summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Tiles.Count; i++)
            if (Tiles[i].Name == name) return i;
        throw new KeyNotFoundException($"No atlas tile named '{name}'.");
    }
}

using Brickfire.Engine.World;

namespace Brickfire.Game.Scenes.Maps;

/// <summary>
/// The map format as the game reads it: the engine's statements plus the game's markers, spawn
/// areas and pickup spots. Every reader of a map file (scenes, tools, benchmarks) goes through it.
/// </summary>
public static class MapFormat
{
    /// <summary>Built once and only read after, so every caller shares it.</summary>
    public static MapParser Parser { get; } = new MapParser()
        .Register(SpawnArea.Statement, SpawnArea.Read)
        .Register(PickupSpot.Statement, PickupSpot.Read);

    public static MapDefinition Parse(string text, string file, BlockPalette palette) => Parser.Parse(text, file, palette);

    /// <summary>Reads content/maps/NAME.map; a missing or broken file is a content error.</summary>
    public static MapDefinition Load(string name, BlockPalette palette) => MapLoader.Load(name, palette, Parser);
}

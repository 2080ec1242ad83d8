/*
 * Supplies the block palette that the map and waypoint tests share, parsed from JSON held in the
 * code so that no atlas file has to be read. Tests look blocks up by name through Id and so do not
 * depend on the numbers.
 */
using Brickfire.Engine.World;

namespace Brickfire.Engine.Tests.World;

/// <summary>A small atlas description with one block of each shape and kind.</summary>
internal static class TestPalette
{
    public const string Json = """
    {
      "image": "blocks.png", "tileSize": 16, "columns": 4, "rows": 4,
      "blocks": [
        { "id": 1, "name": "stone", "type": "SOLID", "mesh": "CUBE", "transparent": false, "top": 0, "side": 0, "bottom": 0 },
        { "id": 2, "name": "grass", "type": "SOLID", "mesh": "CUBE", "transparent": false, "top": 1, "side": 2, "bottom": 3 },
        { "id": 3, "name": "glass", "type": "SOLID", "mesh": "CUBE", "transparent": true, "top": 4, "side": 4, "bottom": 4 },
        { "id": 4, "name": "water", "type": "WATER", "mesh": "WATER", "transparent": true, "top": 5, "side": 5, "bottom": 5 },
        { "id": 5, "name": "leaves", "type": "LEAF", "mesh": "CUBE", "transparent": true, "top": 6, "side": 6, "bottom": 6 },
        { "id": 6, "name": "tall_grass", "type": "PLANT", "mesh": "PLANT", "transparent": true, "top": 7, "side": 7, "bottom": 7 }
      ]
    }
    """;

    public static readonly BlockPalette Palette = BlockPalette.Parse(Json, "textures/blocks.json");

    /// <summary>
    /// The ! only silences the compiler, so a misspelt name that gives null fails right here with a
    /// NullReferenceException.
    /// </summary>
    public static ushort Id(string name) => Palette.ByName(name)!.Id;
}

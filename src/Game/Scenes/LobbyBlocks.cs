using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;

namespace Brickfire.Game.Scenes;

/// <summary>
/// Turns block names into boxes for the lobby's models: textured from the block palette's atlas, or
/// in plain colours when the atlas is not there.
/// </summary>
internal sealed class LobbyBlocks
{
    private static readonly Dictionary<string, Color> Fallback = new(StringComparer.Ordinal)
    {
        ["grass"] = Color.FromBytes(98, 160, 62),
        ["dirt"] = Color.FromBytes(122, 86, 58),
        ["stone"] = Color.FromBytes(128, 128, 132),
        ["log"] = Color.FromBytes(104, 78, 48),
        ["leaves"] = Color.FromBytes(62, 128, 50),
        ["crate"] = Color.FromBytes(160, 118, 64),
        ["sandbags"] = Color.FromBytes(180, 166, 120),
        ["red_team"] = Color.FromBytes(196, 52, 48),
        ["blue_team"] = Color.FromBytes(52, 96, 200),
        ["hay"] = Color.FromBytes(214, 184, 84),
    };

    private readonly BlockPalette? _palette;

    private LobbyBlocks(BlockPalette? palette) => _palette = palette;

    public string? Texture => _palette?.Texture;

    public static LobbyBlocks Load()
    {
        if (ContentPaths.Exists(BlockPalette.DescriptionFile)) return new LobbyBlocks(BlockPalette.Load());
        Log.Warning($"{BlockPalette.DescriptionFile} is missing; the lobby's blocks are drawn in plain colours");
        return new LobbyBlocks(null);
    }

    /// <summary>Whether the block is a plant, drawn as two crossed sheets rather than a cube.</summary>
    public bool IsPlant(string name) => _palette?.ByName(name)?.Mesh == BlockMesh.PLANT;

    /// <summary>The two crossed sheets of a plant standing in the cell centred on the point.</summary>
    public IEnumerable<Box> Plant(string name, Vector3 centre)
    {
        var side = BoxFaces.All(TextureRegion.Tile(_palette!.ByName(name)!.SideTile, _palette.TileSize, _palette.Columns));
        yield return new Box(centre, new Vector3(0.9f, 1f, 0f), Color.White, side);
        yield return new Box(centre, new Vector3(0f, 1f, 0.9f), Color.White, side);
    }

    /// <summary>Whether a block of this kind hides the faces of blocks next to it (leaves and glass do not).</summary>
    public bool HidesNeighbours(string name) => _palette?.ByName(name) is { } kind ? kind.IsOpaqueCube : name != "leaves";

    /// <summary>A block of the named kind as a unit cube centred on the point.</summary>
    public Box Block(string name, Vector3 centre, BoxFaceMask hidden)
    {
        if (_palette?.ByName(name) is { } kind)
        {
            TextureRegion Tile(int index) => TextureRegion.Tile(index, _palette.TileSize, _palette.Columns);
            return new Box(centre, Vector3.One, Color.White, BoxFaces.Block(Tile(kind.TopTile), Tile(kind.SideTile), Tile(kind.BottomTile)), hidden);
        }
        return new Box(centre, Vector3.One, Fallback.TryGetValue(name, out var c) ? c : Color.Grey, null, hidden);
    }
}

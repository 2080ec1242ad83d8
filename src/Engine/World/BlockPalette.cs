using Brickfire.Engine.Content;

namespace Brickfire.Engine.World;

/// <summary>
/// The block kinds a map may use, read from the atlas description (textures/blocks.json): names for
/// map files, ids for the grid, and where each face's tile lies in the atlas image.
/// </summary>
public sealed class BlockPalette
{
    public const string DescriptionFile = "textures/blocks.json";

    // Keeps point sampling inside a tile so its neighbours in the atlas never bleed in.
    private const float TexelInset = 0.02f;

    private readonly Dictionary<string, BlockKind> _byName = new(StringComparer.Ordinal);
    private readonly BlockKind?[] _byId = new BlockKind?[ushort.MaxValue + 1];

    private BlockPalette(string texture, int tileSize, int columns, int rows)
    {
        Texture = texture;
        TileSize = tileSize;
        Columns = columns;
        Rows = rows;
    }

    /// <summary>Content path of the atlas image.</summary>
    public string Texture { get; }

    public int TileSize { get; }
    public int Columns { get; }
    public int Rows { get; }

    public IEnumerable<BlockKind> Kinds => _byName.Values;

    public BlockKind? ByName(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The kind of a grid id; null for air and for ids the palette lacks.</summary>
    public BlockKind? ById(ushort id) => _byId[id];

    /// <summary>The atlas rectangle of a tile as texture coordinates: left, top, right, bottom (v grows downwards).</summary>
    public (float U0, float V0, float U1, float V1) TileUv(int tile)
    {
        float width = Columns * TileSize, height = Rows * TileSize;
        float x = tile % Columns * TileSize, y = tile / Columns * TileSize;
        return ((x + TexelInset) / width, (y + TexelInset) / height, (x + TileSize - TexelInset) / width, (y + TileSize - TexelInset) / height);
    }

    /// <summary>The size of every tile's rectangle in texture coordinates (the same for all tiles).</summary>
    public (float U, float V) TileSpan
    {
        get
        {
            var (u0, v0, u1, v1) = TileUv(0);
            return (u1 - u0, v1 - v0);
        }
    }

    /// <summary>Tells the grid which ids let bodies through (water, plants).</summary>
    public void ApplySolidity(VoxelGrid grid)
    {
        foreach (var kind in _byName.Values) grid.SetSolidId(kind.Id, kind.IsSolid);
    }

    public static BlockPalette Load() => Parse(ContentPaths.ReadText(DescriptionFile), DescriptionFile);

    public static BlockPalette Parse(string json, string file = DescriptionFile)
    {
        var data = ContentJson.Deserialize(json, file, WorldJsonContext.Default.BlockPaletteFile);
        if (data.TileSize <= 0 || data.Columns <= 0 || data.Rows <= 0)
            throw new ContentException(file, "tileSize", "the tile size, columns and rows must be above 0");
        if (string.IsNullOrEmpty(data.Image)) throw new ContentException(file, "image", "no atlas image named");
        var folder = Path.GetDirectoryName(file)?.Replace('\\', '/');
        var palette = new BlockPalette(string.IsNullOrEmpty(folder) ? data.Image : folder + "/" + data.Image, data.TileSize, data.Columns, data.Rows);
        foreach (var e in data.Blocks ?? new()) palette.Add(e, file);
        return palette;
    }

    private void Add(BlockPaletteFile.Entry e, string file)
    {
        var field = $"blocks.{e.Name}";
        if (e.Id is <= 0 or > ushort.MaxValue) throw new ContentException(file, field + ".id", $"id {e.Id} must lie in 1..{ushort.MaxValue}");
        if (string.IsNullOrWhiteSpace(e.Name)) throw new ContentException(file, $"blocks[{e.Id}].name", "a block needs a name");
        if (_byName.ContainsKey(e.Name)) throw new ContentException(file, field, "the name is used twice");
        if (_byId[e.Id] != null) throw new ContentException(file, field + ".id", $"id {e.Id} is used twice");
        var tiles = Columns * Rows;
        foreach (var (tile, face) in new[] { (e.Top, "top"), (e.Side, "side"), (e.Bottom, "bottom") })
            if ((uint)tile >= (uint)tiles) throw new ContentException(file, $"{field}.{face}", $"tile {tile} is outside the {tiles} tiles of the atlas");
        var kind = new BlockKind((ushort)e.Id, e.Name, e.Type, e.Mesh, e.Transparent, e.Top, e.Side, e.Bottom);
        _byName[kind.Name] = kind;
        _byId[kind.Id] = kind;
    }
}

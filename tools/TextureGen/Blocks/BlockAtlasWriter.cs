/*
 * Paints every catalogue tile into one square image and describes it in a JSON document. Write
 * saves the image from PaintAtlas, then lists tile names in the same order as the cells, so a
 * block's face index points at its cell.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Paints the block atlas (16 x 16 tiles of 16 px) and writes blocks.json beside it.</summary>
public static class BlockAtlasWriter
{
    public const int Columns = 16;
    private const int Seed = 1000;

    public static Canvas PaintAtlas()
    {
        var atlas = new Canvas(Columns * TileShading.Size, Columns * TileShading.Size);
        for (var i = 0; i < TileCatalogue.Tiles.Count; i++)
        {
            var tile = new Canvas(TileShading.Size, TileShading.Size);
            // The noise seed follows the tile's position, so moving a tile in the catalogue
            // changes its grain as well as its cell.
            TileCatalogue.Tiles[i].Paint(tile, new Noise(Seed + i));
            // Cells fill row by row: tile 18 goes to column 2, row 1, which is pixel (32, 16).
            atlas.Blit(tile, i % Columns * TileShading.Size, i / Columns * TileShading.Size);
        }
        return atlas;
    }

    public static void Write(string folder)
    {
        PngEncoder.Save(PaintAtlas(), Path.Combine(folder, "blocks.png"));
        // Block ids start at 1, and the three faces are looked up by tile name.
        var document = new
        {
            image = "blocks.png",
            tileSize = TileShading.Size,
            columns = Columns,
            rows = Columns,
            tiles = TileCatalogue.Tiles.Select(t => t.Name).ToArray(),
            blocks = BlockCatalogue.Blocks.Select((b, i) => new
            {
                id = i + 1,
                name = b.Name,
                type = b.Type,
                mesh = b.Mesh,
                transparent = b.Transparent,
                top = TileCatalogue.IndexOf(b.Top),
                side = TileCatalogue.IndexOf(b.Side),
                bottom = TileCatalogue.IndexOf(b.Bottom),
            }).ToArray(),
        };
        JsonOutput.Write(Path.Combine(folder, "blocks.json"), document);
    }
}

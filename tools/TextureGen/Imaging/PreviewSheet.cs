namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>Enlarged copies over a checkerboard, so pixel art and its transparency can be judged by eye.</summary>
public static class PreviewSheet
{
    public static Canvas Of(Canvas image, int factor, int cropHeight = 0)
    {
        var height = cropHeight > 0 ? Math.Min(cropHeight, image.Height) : image.Height;
        var sheet = new Canvas(image.Width * factor, height * factor);
        sheet.Paint((x, y) =>
        {
            var check = (x / 8 + y / 8) % 2 == 0 ? new Rgba(200, 200, 205) : new Rgba(150, 150, 160);
            return check.Under(image[x / factor, y / factor]);
        });
        return sheet;
    }

    /// <summary>Images of one size side by side, <paramref name="columns"/> to a row, with a 4 px gap.</summary>
    public static Canvas Grid(IReadOnlyList<Canvas> images, int columns)
    {
        var w = images[0].Width + 4;
        var h = images[0].Height + 4;
        var rows = (images.Count + columns - 1) / columns;
        var grid = new Canvas(w * Math.Min(columns, images.Count), h * rows);
        for (var i = 0; i < images.Count; i++) grid.Blit(images[i], i % columns * w, i / columns * h);
        return grid;
    }

    /// <summary>The first <paramref name="count"/> tiles of an atlas, each repeated 2 x 2 so seams show.</summary>
    public static Canvas Tiled(Canvas atlas, int count, int tileSize, int columns)
    {
        var perRow = atlas.Width / tileSize;
        var tiles = Enumerable.Range(0, count).Select(i =>
        {
            var repeated = new Canvas(tileSize * 2, tileSize * 2);
            repeated.Paint((x, y) => atlas[i % perRow * tileSize + x % tileSize, i / perRow * tileSize + y % tileSize]);
            return repeated;
        }).ToList();
        return Grid(tiles, columns);
    }
}

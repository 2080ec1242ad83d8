/*
 * Paints the foliage tiles, whose empty pixels are part of the design. Leaves fills the tile and
 * returns transparent pixels for its gaps, while grass and flowers set only their own pixels and
 * leave the rest of the canvas as they found it. Both plant kinds build on Stem, which grows
 * upward from the bottom row.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Blocks.TileShading;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Foliage: leaves (with see-through gaps) and the cross-plane plants on a transparent ground.</summary>
public static class PlantTiles
{
    private static readonly Rgba Leaf = Rgba.Hex("#3F8A2E");
    private static readonly Rgba Blade = Rgba.Hex("#62A83A");

    public static void Leaves(Canvas t, Noise n)
    {
        var ramp = Ramp(Leaf, 5, 0.35f);
        t.Paint((x, y) =>
        {
            var clump = n.Fractal(x, y, 4, Size, 1);
            // Gaps open only in the low blotches of the noise, so they cluster; about three in ten
            // pixels there stay as dark leaves that break up the hole.
            if (clump < 0.36f && n.Hash(x, y, 2) < 0.7f) return Rgba.Transparent;
            return Pick(ramp, clump * 0.6f + n.Hash(x, y, 3) * 0.4f);
        });
    }

    public static void TallGrass(Canvas t, Noise n)
    {
        for (var blade = 0; blade < 9; blade++)
        {
            var x = 1 + (int)(n.Hash(blade, 0, 4) * 14);
            // Heights run from 7 to 14, so the tips end between rows 9 and 2.
            var height = 7 + (int)(n.Hash(blade, 1, 4) * 8);
            var lean = n.Hash(blade, 2, 4) < 0.5f ? -1 : 1;
            Stem(t, x, height, lean, Blade.Shade(0.8f + n.Hash(blade, 3, 4) * 0.4f));
        }
    }

    public static void FlowerRed(Canvas t, Noise n) => Flower(t, n, Rgba.Hex("#D8302C"), Rgba.Hex("#F2D33C"));

    public static void FlowerYellow(Canvas t, Noise n) => Flower(t, n, Rgba.Hex("#F2C81E"), Rgba.Hex("#A8621C"));

    private static void Flower(Canvas t, Noise n, Rgba petal, Rgba centre)
    {
        Stem(t, 7, 11, 0, Blade.Shade(0.85f));
        foreach (var (x, y, lean) in new[] { (6, 11, -1), (9, 12, 1) })
        {
            t[x, y] = Blade;
            t[x + lean, y - 1] = Blade.Shade(1.1f);
        }
        for (var dy = -2; dy <= 2; dy++)
        for (var dx = -2; dx <= 2; dx++)
        {
            // Only the four corners of the 5x5 square sum to 4, so skipping them rounds the head;
            // it is drawn after the stem and covers its top.
            if (Math.Abs(dx) + Math.Abs(dy) > 3) continue;
            var shade = 0.85f + n.Hash(dx, dy, 5) * 0.3f;
            t[7 + dx, 4 + dy] = (dx == 0 && dy == 0) ? centre : petal.Shade(dy < 0 ? shade + 0.1f : shade);
        }
    }

    /// <summary>A one-pixel stem from the bottom edge up, leaning one pixel every few rows.</summary>
    private static void Stem(Canvas t, int x, int height, int lean, Rgba colour)
    {
        for (var h = 0; h < height; h++)
        {
            // Integer thresholds bend the stem twice: at height 12 it shifts one column from h = 7
            // and a second at h = 11. A lean of 0 keeps it straight.
            var column = x + (h > height / 2 ? lean : 0) + (h > height * 5 / 6 ? lean : 0);
            t[column, Size - 1 - h] = colour.Shade(h < height / 3 ? 0.8f : 1f + h * 0.01f);
        }
    }
}

/*
 * Paints the ground tiles; each public method draws one complete tile onto the canvas it is given,
 * using the noise for variation. A painter lays a base coat first, then overwrites single pixels
 * or reads them back to shade them, so the order of its steps matters. Grass and snow sides share
 * one routine that starts from the finished dirt tile. The colour fields are only read, so no
 * state passes between painters.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Blocks.TileShading;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Ground materials: grass, dirt, sand, gravel, snow, ice, hay.</summary>
public static class EarthTiles
{
    private static readonly Rgba GrassColour = Rgba.Hex("#5DA130");
    private static readonly Rgba DirtColour = Rgba.Hex("#8A5A36");
    private static readonly Rgba SnowColour = Rgba.Hex("#E8F0F8");
    private static readonly Rgba Straw = Rgba.Hex("#D8B444");

    public static void GrassTop(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(GrassColour, 6, 0.3f), cell: 4, grain: 0.45f);
        for (var i = 0; i < 18; i++)
        {
            // The products stay in 0..15 as long as the hash is below 1: 0.99 * 16 truncates to
            // 15.
            var x = (int)(n.Hash(i, 0, 5) * Size);
            var y = (int)(n.Hash(i, 1, 5) * Size);
            t[x, y] = GrassColour.Shade(1.35f);
            // The dimmer second pixel wraps, so a highlight on row 15 continues on row 0.
            t[x, (y + 1) % Size] = GrassColour.Shade(1.15f);
        }
    }

    public static void Dirt(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(DirtColour, 5, 0.28f), cell: 4, grain: 0.5f);
        Pits(t, n, 0.07f, 0.7f, 11);
        Pits(t, n, 0.05f, 1.3f, 12);
    }

    public static void GrassSide(Canvas t, Noise n) => CoverSide(t, n, Ramp(GrassColour, 5, 0.25f), 3, 3);

    public static void SnowSide(Canvas t, Noise n) => CoverSide(t, n, Ramp(SnowColour, 4, 0.07f), 3, 3);

    /// <summary>Dirt with a cover (grass, snow) hanging over the top edge in a ragged fringe.</summary>
    private static void CoverSide(Canvas t, Noise n, Rgba[] cover, int depth, int fringe)
    {
        // Dirt has to come first: the cover overwrites its upper rows, and the shadow below
        // darkens the dirt pixel already there.
        Dirt(t, n);
        for (var x = 0; x < Size; x++)
        {
            // With depth 3 and fringe 3 a column hangs 3 to 5 pixels, and about one in seven gets
            // 2 more, so the shadow at row reach falls on row 7 at the lowest.
            var reach = depth + (int)(n.Hash(x, 0, 21) * fringe);
            if (n.Hash(x, 0, 22) > 0.85f) reach += 2;
            for (var y = 0; y < reach; y++)
                t[x, y] = Pick(cover, Grain(n, x, y, 3, 0.5f, 23));
            t[x, reach] = t[x, reach].Shade(0.75f);
        }
    }

    public static void Sand(Canvas t, Noise n)
    {
        var ramp = Ramp(Rgba.Hex("#E2CF8C"), 5, 0.12f);
        t.Paint((x, y) =>
        {
            // The sine repeats every 8 rows, which divides the 16-pixel tile, so ripples meet at
            // top and bottom. Ripple spans 0.25 to 0.75; halved and added to half the hash, it
            // picks from about 0.125 to 0.875 of the ramp.
            var ripple = MathF.Sin((y + n.Value(x, y, 8, Size, 3) * 6) * MathF.PI / 4) * 0.25f + 0.5f;
            return Pick(ramp, ripple * 0.5f + n.Hash(x, y, 4) * 0.5f);
        });
    }

    public static void Gravel(Canvas t, Noise n)
    {
        var cells = new CellPattern(n, 6);
        var palette = new[] { "#8C8782", "#77716C", "#A39D97", "#6A6560", "#948478", "#B3ADA7" }.Select(Rgba.Hex).ToArray();
        t.Paint((x, y) =>
        {
            var (cell, edge) = cells.At(x, y);
            var stone = palette[cell % palette.Length];
            return edge < 0.9f ? stone.Shade(0.6f) : stone.Shade(0.9f + n.Hash(x, y, 9) * 0.2f);
        });
    }

    public static void Snow(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(SnowColour, 4, 0.06f), cell: 5, grain: 0.3f);
        for (var i = 0; i < 6; i++)
            t[(int)(n.Hash(i, 2, 31) * Size), (int)(n.Hash(i, 3, 31) * Size)] = new Rgba(255, 255, 255);
    }

    public static void Ice(Canvas t, Noise n)
    {
        var ramp = Ramp(Rgba.Hex("#9CCBEB"), 4, 0.1f);
        t.Paint((x, y) =>
        {
            // Bright diagonals two pixels wide recur every 8 pixels, and since 8 divides 16 they
            // continue across the tile edge.
            var streak = (x + y) % 8 is 0 or 1 ? 1.15f : 1f;
            return Pick(ramp, Grain(n, x, y, 6, 0.2f)).Shade(streak).WithAlpha(215);
        });
        Crack(t, n, 2, 5, 9, Rgba.Hex("#E4F4FFF0"), 1);
        Crack(t, n, 9, 10, 6, Rgba.Hex("#E4F4FFF0"), 2);
    }

    public static void HayTop(Canvas t, Noise n)
    {
        var ramp = Ramp(Straw, 5, 0.3f);
        // Tripling x makes the noise change faster across than down, and the period is tripled
        // with it so the pattern still closes at the side edges.
        t.Paint((x, y) => Pick(ramp, n.Value(x * 3, y, 4, Size * 3, 61) * 0.6f + n.Hash(x, y, 62) * 0.4f));
        for (var x = 0; x < Size; x++) t[x, 0] = t[x, 15] = t[x, 0].Shade(0.7f);
    }

    public static void HaySide(Canvas t, Noise n)
    {
        var ramp = Ramp(Straw, 5, 0.3f);
        t.Paint((x, y) => Pick(ramp, n.Value(x, y * 3, 4, Size * 3, 63) * 0.6f + n.Hash(x, y, 64) * 0.4f));
        var twine = Rgba.Hex("#7A3A22");
        for (var x = 0; x < Size; x++)
        {
            // Twine replaces the straw on rows 4 and 11, while the row beneath each is darkened
            // from its painted colour as a shadow.
            t[x, 4] = twine;
            t[x, 11] = twine;
            t[x, 5] = t[x, 5].Shade(0.75f);
            t[x, 12] = t[x, 12].Shade(0.75f);
        }
    }
}

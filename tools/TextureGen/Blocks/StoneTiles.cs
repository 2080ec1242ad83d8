/*
 * Paints the rock and masonry tiles. Natural rock is a mottled base with cracks and flecks laid
 * over it, so later steps cover earlier ones. Masonry is computed per pixel instead: each pixel
 * works out which stone, brick or bag it belongs to and where it lies inside it, then takes a
 * shade from that.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Blocks.TileShading;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Rock and masonry: stone, cobble, bricks, dark stone, roof tiles, sandbags.</summary>
public static class StoneTiles
{
    public static void Stone(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(Rgba.Hex("#8E8E8E"), 5, 0.18f), cell: 5, grain: 0.35f);
        Crack(t, n, 1, 3, 6, Rgba.Hex("#6A6A6A"), 4);
        Crack(t, n, 8, 9, 7, Rgba.Hex("#6A6A6A"), 5);
        // A factor above 1 makes Pits lighten instead of darken; running after the cracks, it can
        // brighten crack pixels too.
        Pits(t, n, 0.05f, 1.18f, 6);
    }

    public static void DarkStone(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(Rgba.Hex("#3E4350"), 5, 0.25f), cell: 4, grain: 0.45f);
        Pits(t, n, 0.06f, 1.5f, 7);
        Crack(t, n, 4, 1, 8, Rgba.Hex("#262932"), 8);
    }

    public static void Cobblestone(Canvas t, Noise n)
    {
        var cells = new CellPattern(n, 3, 0.6f);
        var mortar = Rgba.Hex("#4F4F4F");
        t.Paint((x, y) =>
        {
            var (cell, edge) = cells.At(x, y);
            if (edge < 1.1f) return mortar.Shade(0.9f + n.Hash(x, y, 1) * 0.2f);
            // The cell hash gives each stone one tone, and the capped edge term brightens it away
            // from the mortar by up to 0.16, so it looks domed.
            var shade = 0.8f + n.Hash(cell, 0, 2) * 0.35f + MathF.Min(edge, 4) * 0.04f;
            return Rgba.Hex("#8A8A88").Shade(shade + (n.Hash(x, y, 3) - 0.5f) * 0.12f);
        });
    }

    public static void Brick(Canvas t, Noise n) =>
        Bricks(t, n, 8, 4, Rgba.Hex("#A4432F"), Rgba.Hex("#C9BFB0"));

    public static void StoneBricks(Canvas t, Noise n) =>
        Bricks(t, n, 8, 8, Rgba.Hex("#8A8A8A"), Rgba.Hex("#5C5C5C"));

    /// <summary>Courses of bricks, every other course shifted by half a brick, with a mortar line below and right of each.</summary>
    private static void Bricks(Canvas t, Noise n, int brickW, int brickH, Rgba brick, Rgba mortar)
    {
        t.Paint((x, y) =>
        {
            var course = y / brickH;
            // The shift wraps at the tile edge, so a brick cut by the edge keeps one id and one
            // tone. With 8x4 bricks, x = 13 and x = 2 on row 5 become 1 and 6, both brick 8.
            var shifted = (x + (course % 2) * brickW / 2) % Size;
            var id = course * 8 + shifted / brickW;
            if (y % brickH == brickH - 1 || shifted % brickW == brickW - 1)
                return mortar.Shade(0.9f + n.Hash(x, y, 1) * 0.15f);
            var shade = 0.85f + n.Hash(id, 0, 2) * 0.25f + (n.Hash(x, y, 3) - 0.5f) * 0.14f;
            if (y % brickH == 0) shade += 0.1f;
            return brick.Shade(shade);
        });
    }

    public static void RoofTiles(Canvas t, Noise n)
    {
        var clay = Rgba.Hex("#B4503A");
        t.Paint((x, y) =>
        {
            var row = y / 4;
            var local = (x + (row % 2) * 2) % 4;
            var depth = y % 4;
            var curve = local is 0 or 3 ? 1 : 0;
            var shade = 0.8f + depth * 0.08f + n.Hash(row, (x + (row % 2) * 2) / 4, 5) * 0.2f;
            // The bottom row and the two top corners of each 4x4 tile go dark, which rounds its
            // outline; the left-side darkening below still applies on top.
            if (depth == 3 || depth < curve) shade = 0.55f;
            if (local == 0 && depth < 3) shade -= 0.12f;
            return clay.Shade(shade + (n.Hash(x, y, 6) - 0.5f) * 0.08f);
        });
    }

    public static void Sandbags(Canvas t, Noise n)
    {
        var cloth = Rgba.Hex("#B3A276");
        t.Paint((x, y) =>
        {
            var row = y / 8;
            var local = (x + (row % 2) * 4) % 8;
            var v = y % 8;
            var edgeX = Math.Min(local, 7 - local);
            var edgeY = Math.Min(v, 7 - v);
            var shade = 0.75f + Math.Min(edgeX, 2) * 0.08f + Math.Min(edgeY, 2) * 0.06f - (v > 4 ? 0.08f : 0);
            // The dark value replaces the shading computed above. It fills the bottom row and
            // notches the corners, while the side columns stay cloth for v from 2 to 5, so
            // neighbouring bags touch there.
            if (edgeX == 0 && edgeY < 2 || v == 7) shade = 0.5f;
            return cloth.Shade(shade + (n.Hash(x, y, 8) - 0.5f) * 0.1f);
        });
    }
}

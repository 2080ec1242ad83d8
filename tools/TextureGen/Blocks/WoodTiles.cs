/*
 * Paints the timber tiles. Planks, Crate and Bookshelf all start from Boards, which fills the
 * whole tile, and then draw nails, frame or books over it, so Boards has to run first. The log
 * tiles compute each pixel directly from its position and noise.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Blocks.TileShading;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Timber: log bark and rings, planks, crates, bookshelves.</summary>
public static class WoodTiles
{
    private static readonly Rgba Bark = Rgba.Hex("#5E4228");
    private static readonly Rgba Plank = Rgba.Hex("#B08552");
    private static readonly Rgba CrateWood = Rgba.Hex("#A8793F");

    public static void LogSide(Canvas t, Noise n)
    {
        var ramp = Ramp(Bark, 5, 0.3f);
        t.Paint((x, y) =>
        {
            // Furrows wander a pixel left or right as they run up the trunk.
            var column = x + (int)(n.Value(0, y, 4, Size, 1) * 3);
            // The shift depends only on y, so a whole row moves together. Wrapping the column at
            // 16 gives a column pushed past the right edge the tone of the one it meets on the
            // left.
            var ridge = n.Hash(column % Size, 0, 2);
            var v = ridge * 0.6f + n.Hash(x, y, 3) * 0.4f;
            return column % 4 == 0 ? Bark.Shade(0.6f) : Pick(ramp, v);
        });
    }

    public static void LogTop(Canvas t, Noise n)
    {
        var wood = Rgba.Hex("#C39A62");
        t.Paint((x, y) =>
        {
            var dx = x - 7.5f;
            var dy = y - 7.5f;
            var d = MathF.Sqrt(dx * dx + dy * dy) + n.Value(x, y, 4, Size, 3) * 1.5f;
            // Using the larger of the two distances gives a square rim. Only the outermost pixels,
            // 7.5 from the centre, pass 6.6; the next at 6.5 are wood, so the bark is one pixel
            // wide.
            if (Math.Max(Math.Abs(dx), Math.Abs(dy)) > 6.6f) return Bark.Shade(0.85f + n.Hash(x, y, 4) * 0.3f);
            var ring = (int)d % 2 == 0 ? 0.82f : 1f;
            return wood.Shade(ring + (n.Hash(x, y, 5) - 0.5f) * 0.1f);
        });
    }

    public static void Planks(Canvas t, Noise n) => Boards(t, n, Plank, 4, nails: true);

    /// <summary>Horizontal boards with lengthwise grain and a butt joint at a different place on each board.</summary>
    private static void Boards(Canvas t, Noise n, Rgba colour, int boardHeight, bool nails)
    {
        t.Paint((x, y) =>
        {
            var board = y / boardHeight;
            var joint = (int)(n.Hash(board, 0, 11) * Size);
            // Quadrupling y makes the grain change faster down than across, so it reads as
            // lengthwise streaks; the board number in the salt gives each board its own.
            var grain = n.Value(x, y * 4, 6, Size * 4, 12 + board);
            var shade = 0.85f + n.Hash(board, 1, 13) * 0.18f + (grain - 0.5f) * 0.25f;
            if (y % boardHeight == boardHeight - 1) shade = 0.62f;
            else if (y % boardHeight == 0) shade += 0.08f;
            // Tested last so the joint stays dark over the lit top row as well.
            if (x == joint) shade = 0.62f;
            return colour.Shade(shade);
        });
        if (!nails) return;
        for (var board = 0; board < Size / boardHeight; board++)
        {
            // Must use the same hash arguments as the joint above, or the nails drift away from
            // it. The wrap keeps both on the tile: a joint at 0 puts them at 1 and 15.
            var joint = (int)(n.Hash(board, 0, 11) * Size);
            var y = board * boardHeight + boardHeight / 2 - 1;
            t[(joint + 1) % Size, y] = Rgba.Hex("#4A3A2A");
            t[(joint + Size - 1) % Size, y] = Rgba.Hex("#4A3A2A");
        }
    }

    public static void Crate(Canvas t, Noise n)
    {
        Boards(t, n, CrateWood, 4, nails: false);
        var frame = CrateWood.Shade(0.78f);
        for (var i = 0; i < Size; i++)
        for (var w = 0; w < 2; w++)
        {
            // One value goes to all four sides, making the two-pixel frame symmetrical.
            t[i, w] = t[i, 15 - w] = t[w, i] = t[15 - w, i] = frame.Shade(1 + (n.Hash(i, w, 14) - 0.5f) * 0.15f);
        }
        // The diagonal brace, lit on its upper edge.
        for (var i = 2; i < 14; i++)
        {
            t[i, i] = frame.Shade(1.15f);
            // Stopping the side pixels at i = 12 keeps the brace within 2..13, clear of the frame.
            if (i < 13) t[i + 1, i] = frame.Shade(1.0f);
            if (i < 13) t[i, i + 1] = frame.Shade(0.6f);
        }
        Bevel(t, 0, 0, Size, Size, 1.2f, 0.65f);
        foreach (var (x, y) in new[] { (1, 1), (14, 1), (1, 14), (14, 14) })
            t[x, y] = Rgba.Hex("#5A5A5A");
    }

    public static void Bookshelf(Canvas t, Noise n)
    {
        Boards(t, n, Plank.Shade(0.9f), 8, nails: false);
        var spines = new[] { "#8C2A2A", "#2A4F8C", "#3D7A3A", "#B08A2A", "#5C2E6E", "#2F6F6F", "#A0522D" }.Select(Rgba.Hex).ToArray();
        foreach (var shelfTop in new[] { 1, 9 })
        {
            var x = 1;
            var book = 0;
            while (x < 15)
            {
                // Width is 1 to 3, never 0, so the loop always advances; the limit of 15 trims the
                // last book and keeps the right column free.
                var width = 1 + (int)(n.Hash(book, shelfTop, 21) * 2.2f);
                var height = 4 + (int)(n.Hash(book, shelfTop, 22) * 2.5f);
                var colour = spines[(int)(n.Hash(book, shelfTop, 23) * spines.Length)];
                for (var i = x; i < Math.Min(x + width, 15); i++)
                for (var j = 0; j < height; j++)
                {
                    // Books of any height end on row shelfTop + 5, so they stand on a common base:
                    // rows 6 and 14.
                    var y = shelfTop + 6 - height + j;
                    var shade = j == 1 ? 1.3f : i == x ? 1.1f : 0.9f;
                    t[i, y] = colour.Shade(shade);
                }
                x += width;
                book++;
            }
        }
    }
}

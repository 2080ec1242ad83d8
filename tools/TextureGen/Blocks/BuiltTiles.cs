/*
 * Paints tiles of manufactured materials, one public method per tile, each taking a canvas and a
 * noise source. A method lays down a base first and then draws details over it, so the order of
 * its steps decides which pixels survive. Variation comes only from the noise passed in, which
 * BlockAtlasWriter seeds per tile. Many coordinates are written for a 16-pixel tile and would need
 * changing along with Size.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Blocks.TileShading;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Made materials: metal, concrete, plaster, team panels, glass, water, road, lamps, floor tiles.</summary>
public static class BuiltTiles
{
    private static readonly Rgba AsphaltColour = Rgba.Hex("#3B3B3E");

    public static void MetalPlate(Canvas t, Noise n)
    {
        var steel = Rgba.Hex("#8F98A3");
        t.Paint((x, y) => steel.Shade(0.92f + n.Value(x, y * 8, 4, Size * 8, 1) * 0.12f + (15 - y) * 0.006f));
        // Studs sit on rows 2, 6 and 10. The middle row starts at column 4 instead of 2, which
        // staggers the pattern.
        for (var y = 2; y < 14; y += 4)
        for (var x = 2 + (y / 4 % 2) * 2; x < 14; x += 4)
        {
            t[x, y] = steel.Shade(1.25f);
            t[x + 1, y + 1] = steel.Shade(0.72f);
        }
        Bevel(t, 0, 0, Size, Size);
        // Corner rivets come after the bevel so that it does not paint over them. Each has a dark
        // pixel one step right and down, which for (14, 14) is the tile's last pixel.
        foreach (var (x, y) in new[] { (1, 1), (14, 1), (1, 14), (14, 14) })
        {
            t[x, y] = steel.Shade(1.4f);
            t[x + 1 > 15 ? x : x + 1, y + 1 > 15 ? y : y + 1] = steel.Shade(0.55f);
        }
    }

    public static void Concrete(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(Rgba.Hex("#A7A6A1"), 4, 0.07f), cell: 6, grain: 0.4f);
        Pits(t, n, 0.04f, 0.75f, 2);
        // Reads back the finished pixels, so the mottling and pits still show through the darker
        // seam in row 15.
        for (var x = 0; x < Size; x++) t[x, 15] = t[x, 15].Shade(0.85f);
    }

    public static void Plaster(Canvas t, Noise n) =>
        Mottle(t, n, Ramp(Rgba.Hex("#E6DCC8"), 4, 0.05f), cell: 4, grain: 0.5f);

    public static void RedTeam(Canvas t, Noise n) => TeamPanel(t, n, Rgba.Hex("#C8322D"));

    public static void BlueTeam(Canvas t, Noise n) => TeamPanel(t, n, Rgba.Hex("#2F62C8"));

    /// <summary>A framed panel in a team colour with a chevron, so a base reads as its team from afar.</summary>
    private static void TeamPanel(Canvas t, Noise n, Rgba colour)
    {
        // Besides the grain, a gradient runs from +0.08 in row 0 to -0.07 in row 15.
        t.Paint((x, y) => colour.Shade(0.95f + (n.Hash(x, y, 3) - 0.5f) * 0.08f + (8 - y) * 0.01f));
        for (var i = 0; i < Size; i++)
        {
            t[i, 0] = t[i, 15] = t[0, i] = t[15, i] = colour.Shade(0.6f);
        }
        Bevel(t, 1, 1, 14, 14, 1.2f, 0.78f);
        // Two arms start at columns 3 and 12 in row 6 and step inward, meeting at columns 7 and 8
        // in row 10. The second line makes each arm two pixels thick.
        for (var i = 0; i < 5; i++)
        {
            t[3 + i, 6 + i] = t[12 - i, 6 + i] = colour.Shade(1.45f);
            t[3 + i, 7 + i] = t[12 - i, 7 + i] = colour.Shade(1.3f);
        }
    }

    public static void Glass(Canvas t, Noise n)
    {
        t.Fill(Rgba.Hex("#CFEFFF30"));
        for (var i = 0; i < Size; i++)
        {
            // The order settles the shared corners: (15, 0) and (0, 15) are darkened when i is 0,
            // then end light when i is 15.
            t[i, 0] = t[0, i] = Rgba.Hex("#F2FBFFE0");
            t[i, 15] = t[15, i] = Rgba.Hex("#9CC4D8E0");
        }
        // x + y stays at 10 here and at 18 in the next loop, which gives two parallel diagonal
        // glints inside the frame.
        for (var i = 3; i < 8; i++) t[i, 10 - i] = Rgba.Hex("#FFFFFF90");
        for (var i = 6; i < 13; i++) t[i, 18 - i] = Rgba.Hex("#FFFFFF70");
    }

    public static void Water(Canvas t, Noise n)
    {
        var deep = Rgba.Hex("#2A63B8");
        t.Paint((x, y) => deep.Shade(0.88f + n.Fractal(x, y, 8, Size, 1) * 0.25f).WithAlpha(185));
        // Short bright ripple crests, two pixels wide, scattered so the surface never shows a grid.
        for (var i = 0; i < 9; i++)
        {
            var x = (int)(n.Hash(i, 0, 2) * Size);
            var y = (int)(n.Hash(i, 1, 2) * Size);
            // Crests are 2 to 4 pixels long. Their column wraps at the tile's edge, so a crest cut
            // off on one side continues on the other.
            var length = 2 + (int)(n.Hash(i, 2, 2) * 3);
            for (var k = 0; k < length; k++)
                t[(x + k) % Size, y] = deep.Shade(k == 0 || k == length - 1 ? 1.3f : 1.5f).WithAlpha(200);
        }
    }

    public static void Asphalt(Canvas t, Noise n)
    {
        Mottle(t, n, Ramp(AsphaltColour, 4, 0.1f), cell: 5, grain: 0.6f);
        Pits(t, n, 0.06f, 1.45f, 3);
    }

    /// <summary>Road with a dashed centre line running along the tile's rows; placed in a row the dashes continue.</summary>
    public static void AsphaltMarking(Canvas t, Noise n)
    {
        // The road must be painted first, because worn spots in the dash keep the pixel already
        // there.
        Asphalt(t, n);
        var paint = Rgba.Hex("#E8E2C8");
        // The dash fills rows 3 to 12, leaving three bare rows at each end and so a gap of six
        // between neighbouring tiles.
        for (var y = 3; y < 13; y++)
        for (var x = 7; x < 9; x++)
            t[x, y] = n.Hash(x, y, 4) < 0.12f ? t[x, y] : paint.Shade(0.92f + n.Hash(x, y, 5) * 0.1f);
    }

    public static void HazardStripes(Canvas t, Noise n)
    {
        var yellow = Rgba.Hex("#E8B923");
        var black = Rgba.Hex("#2A2A2A");
        // Bands are four pixels wide along x + y: sums 0 to 3 are yellow, 4 to 7 black. The period
        // of 8 divides 16, so stripes line up across tiles.
        t.Paint((x, y) => ((x + y) / 4 % 2 == 0 ? yellow : black).Shade(0.92f + n.Hash(x, y, 6) * 0.12f));
        Bevel(t, 0, 0, Size, Size, 1.15f, 0.75f);
    }

    public static void Lamp(Canvas t, Noise n)
    {
        var glow = Rgba.Hex("#FFE8A0");
        t.Paint((x, y) =>
        {
            // The larger of the two axis distances gives square rings, from 0.5 at the centre to
            // 7.5 at the edge, so the shade falls from about 1.08 to 0.84.
            var d = MathF.Max(MathF.Abs(x - 7.5f), MathF.Abs(y - 7.5f));
            return glow.Shade(1.1f - d * 0.035f);
        });
        var frame = Rgba.Hex("#4A4540");
        // Frame and crossbars go over the glow, splitting it into four panes.
        for (var i = 0; i < Size; i++) t[i, 0] = t[i, 15] = t[0, i] = t[15, i] = t[i, 7] = t[7, i] = frame;
    }

    public static void FloorTiles(Canvas t, Noise n)
    {
        var light = Rgba.Hex("#D9D4CA");
        var dark = Rgba.Hex("#6E7C86");
        t.Paint((x, y) =>
        {
            // Grout takes columns and rows 7 and 15, leaving 7-pixel tiles. Testing it first keeps
            // it free of the grain and edge highlight below.
            if (x % 8 == 7 || y % 8 == 7) return Rgba.Hex("#9A958C");
            var tile = (x / 8 + y / 8) % 2 == 0 ? light : dark;
            return tile.Shade(0.96f + n.Hash(x, y, 7) * 0.08f + (x % 8 == 0 || y % 8 == 0 ? 0.06f : 0));
        });
    }
}

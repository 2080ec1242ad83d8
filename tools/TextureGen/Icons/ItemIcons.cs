/*
 * Paints currency and pickup icons at literal positions in a 64 px square, with a private Gold and
 * inline hex colours instead of IconPalette. Silhouettes go down first and the shaded or
 * translucent Fill details follow, since a detail drawn earlier would be covered.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Currencies and pickups: gold coin, diamond, key, health, armour, ammunition.</summary>
public static class ItemIcons
{
    private static readonly Rgba Gold = Rgba.Hex("#F2C028");

    public static void Coin(Canvas c)
    {
        ShapePainter.Solid(c, Circle(32, 32, 25), Gold);
        ShapePainter.Fill(c, Ring(32, 32, 18, 20), Gold.Shade(0.7f));
        ShapePainter.Solid(c, Star(32, 33, 12, 5.5f), Gold.Shade(1.1f), 1.5f);
    }

    public static void Diamond(Canvas c)
    {
        var cyan = Rgba.Hex("#4ED8F0");
        ShapePainter.Solid(c, Polygon(16, 12, 48, 12, 58, 25, 32, 56, 6, 25), cyan);
        ShapePainter.Fill(c, Polygon(16, 12, 48, 12, 58, 25, 6, 25), Rgba.Hex("#FFFFFF50"));
        ShapePainter.Fill(c, Polygon(22, 25, 42, 25, 32, 54), Rgba.Hex("#FFFFFF38"));
        ShapePainter.Fill(c, Segment(7, 25, 57, 25, 1.5f), cyan.Shade(0.7f));
        ShapePainter.Fill(c, Polygon(24, 12, 32, 12, 22, 25, 16, 25), Rgba.Hex("#FFFFFF70"));
    }

    public static void Key(Canvas c)
    {
        // The key is joined lying flat and then turned 30 degrees as one shape, so its bow, shaft
        // and teeth stay aligned under a single outline.
        var key = Ring(20, 22, 6, 13).Union(Box(26, 19, 32, 7, 1.5f)).Union(Box(46, 24, 5, 12, 1)).Union(Box(54, 24, 4, 9, 1));
        ShapePainter.Solid(c, key.Rotate(32, 32, 30), Gold);
    }

    public static void Health(Canvas c)
    {
        ShapePainter.Solid(c, Box(6, 6, 52, 52, 12), Rgba.Hex("#F2F2F2"));
        ShapePainter.Solid(c, Box(25, 12, 14, 40, 2).Union(Box(12, 25, 40, 14, 2)), Rgba.Hex("#E0322D"));
    }

    public static void Armour(Canvas c)
    {
        var steel = Rgba.Hex("#6F8EB0");
        var shield = IconShapes.Shield(32, 5, 1);
        ShapePainter.Solid(c, shield, steel);
        // Shades the right half by repeating the shield's own corners, such as 32 + 24 = 56 and 5
        // + 8 = 13; moving or scaling the shield means recomputing these.
        ShapePainter.Fill(c, Polygon(32, 5, 56, 13, 54, 34, 32, 59), steel.Shade(0.85f).WithAlpha(150));
        ShapePainter.Solid(c, Polygon(20, 24, 32, 32, 44, 24, 44, 32, 32, 40, 20, 32), Rgba.Hex("#E8EEF4"), 1.5f);
    }

    public static void Ammo(Canvas c)
    {
        var brass = Rgba.Hex("#D8A23A");
        var copper = Rgba.Hex("#B8633A");
        foreach (var x in new[] { 12f, 27f, 42f })
        {
            ShapePainter.Solid(c, Box(x, 26, 11, 30, 1.5f), brass, 2);
            // The circle tops out at y 14.5 and rounds the box into a nose. The added box reaches
            // y 27, overlapping the case that starts at 26.
            ShapePainter.Solid(c, Box(x, 14, 11, 14, 0).Intersect(Circle(x + 5.5f, 24, 9.5f)).Union(Box(x, 22, 11, 5)), copper, 2);
            ShapePainter.Fill(c, Box(x, 50, 11, 2), brass.Shade(0.7f));
        }
    }
}

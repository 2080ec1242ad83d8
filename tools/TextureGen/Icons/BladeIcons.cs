/*
 * Draws melee weapons from shapes laid out flat along row 32, each turned by the same angle just
 * before painting. All coordinates are therefore in the flat pose, and a shape painted without
 * Tilted would not line up. Parts are stacked from grip to blade to guard, so the guard hides the
 * seam between the other two.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>
/// Melee weapons, drawn lying flat with the point to the left and then tilted, so they
/// share the diagonal pose of the melee class icon (point down-left, grip up-right).
/// </summary>
public static class BladeIcons
{
    private const float Tilt = -40;

    public static void Knife(Canvas c)
    {
        Handle(c, 41, 14, 7, Dark, Gunmetal);
        Blade(c, Polygon(8, 30, 14, 27, 39, 27, 39, 36, 18, 36.5f));
        // Six notches, 3 apart, run along the back of the blade. The last reaches x = 40, past the
        // blade's end at 39, but the guard drawn next covers it.
        for (var x = 22; x < 38; x += 3)
            ShapePainter.Fill(c, Tilted(Polygon(x, 27, x + 3, 27, x + 1.5f, 29)), Dark.WithAlpha(200));
        Guard(c, Box(38, 24, 4, 16, 1.5f), Dark);
    }

    public static void Machete(Canvas c)
    {
        Handle(c, 44, 15, 7, Wood, Steel);
        Blade(c, Polygon(1, 25, 8, 22, 44, 27, 44, 36, 10, 38, 2, 33));
        Guard(c, Box(43, 26, 3, 11, 1), Dark);
    }

    public static void Axe(Canvas c)
    {
        ShapePainter.Solid(c, Tilted(Box(2, 29, 58, 7, 3)), Wood);
        ShapePainter.Fill(c, Tilted(Box(4, 29.5f, 14, 6, 2.5f)), Leather);
        var head = Box(42, 26, 13, 13, 2).Union(Polygon(43, 27, 54, 27, 58, 12, 38, 12).Intersect(Circle(48, 34, 22)));
        ShapePainter.Solid(c, Tilted(head), Steel.Shade(0.9f));
        // The ring shares its centre with the circle that rounds the head, so the glint runs
        // parallel to the cutting edge, and the same polygon trims its ends.
        ShapePainter.Fill(c, Tilted(Ring(48, 34, 18.5f, 20.5f).Intersect(Polygon(43, 27, 54, 27, 58, 12, 38, 12))), Glint);
        ShapePainter.Fill(c, Tilted(Circle(48.5f, 32.5f, 2)), Dark);
    }

    public static void Katana(Canvas c)
    {
        Handle(c, 47, 15, 6, Red.Shade(0.7f), Gold);
        // Subtracting a radius of 88 from one of 95 leaves a shallow arc 7 thick; the box ends it
        // at the guard and the polygon narrows it to a point on the left.
        var blade = Circle(34, 124, 95).Subtract(Circle(34, 124, 88)).Intersect(Box(0, 0, 47, 64))
            .Intersect(Polygon(-4, 32, 47, 24, 47, 40, 0, 40));
        Blade(c, blade);
        Guard(c, Circle(46.5f, 31, 7), Gold);
        ShapePainter.Fill(c, Tilted(Circle(46.5f, 31, 2)), Dark);
    }

    /// <summary>
    /// Turns about (32, 32), the row on which the grips are centred.
    /// </summary>
    private static Shape Tilted(Shape s) => s.Rotate(32, 32, Tilt);

    private static void Blade(Canvas c, Shape flat)
    {
        ShapePainter.Solid(c, Tilted(flat), Steel);
        // Leaves a highlight along the lower edge only: a part spanning y 27 to 36 is cut to
        // 29.5..36, then loses all above 34, leaving a strip 2 high.
        ShapePainter.Fill(c, Tilted(flat.Intersect(flat.Translate(0, 2.5f))).Subtract(Tilted(flat.Translate(0, -2f))), Glint);
    }

    private static void Guard(Canvas c, Shape flat, Rgba colour) => ShapePainter.Solid(c, Tilted(flat), colour, 2);

    /// <summary>A wrapped grip from <paramref name="x"/> rightward, capped with a pommel.</summary>
    private static void Handle(Canvas c, float x, float length, float thickness, Rgba wrap, Rgba pommel)
    {
        var y = 32 - thickness / 2;
        ShapePainter.Solid(c, Tilted(Box(x, y, length, thickness, thickness / 2.5f)), wrap);
        // Slanted wrap lines come every 4 pixels and stop before the pommel: a length of 14 gives
        // two, at 4 and 8.
        for (var i = 1; i * 4 < length - 3; i++)
            ShapePainter.Fill(c, Tilted(Segment(x + i * 4, y + 0.5f, x + i * 4 - 2, y + thickness - 0.5f, 1)), wrap.Shade(0.6f));
        // The pommel starts one pixel inside the grip, so no gap shows between them.
        ShapePainter.Solid(c, Tilted(Box(x + length - 1, y - 1, 4, thickness + 2, 1.5f)), pommel, 2);
    }
}

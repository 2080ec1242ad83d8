/*
 * Paints the general weapon-class icons and a grenade directly from ShapePainter shapes, without
 * the GunParts pieces the detailed guns use. The methods are independent and share only palette
 * colours and the literal 64 px layout. Order is the layering: grips, stocks and magazines precede
 * the body that covers their joined ends, and lenses, grooves and clamps go on top.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Side views of each weapon class, muzzle to the right.</summary>
public static class WeaponIcons
{
    public static void Melee(Canvas c)
    {
        // Blade, guard, handle and glint are laid out flat and turned separately, so all four need
        // the same angle and pivot or the knife comes apart.
        var blade = Polygon(6, 28, 40, 24, 46, 28, 40, 33, 6, 32).Rotate(32, 32, -40);
        var guard = Box(44, 21, 4, 16, 1.5f).Rotate(32, 32, -40);
        var handle = Box(47, 26, 14, 6, 2.5f).Rotate(32, 32, -40);
        ShapePainter.Solid(c, handle, Leather);
        ShapePainter.Solid(c, blade, Steel);
        ShapePainter.Fill(c, Segment(8, 30, 40, 28, 1.5f).Rotate(32, 32, -40), Glint);
        // Drawn last to cover the seam between the blade's end at x 46 and the handle's start at
        // 47.
        ShapePainter.Solid(c, guard, Dark);
    }

    public static void Pistol(Canvas c)
    {
        var grip = Polygon(15, 27, 28, 27, 24, 52, 11, 52);
        var guard = Ring(31, 31, 3, 5.5f).Intersect(Box(24, 31, 14, 8));
        ShapePainter.Solid(c, grip, Dark);
        ShapePainter.Solid(c, guard, Dark);
        ShapePainter.Solid(c, Box(9, 17, 46, 11, 2), Gunmetal);
        ShapePainter.Fill(c, Box(30, 19, 20, 3), Dark.WithAlpha(160));
        ShapePainter.Solid(c, Box(52, 14, 3, 4), Dark, 1.5f);
    }

    public static void Rifle(Canvas c)
    {
        ShapePainter.Solid(c, Polygon(3, 25, 16, 24, 16, 33, 3, 39), Wood);
        // The foot sits 3 px further right than the top, tilting the magazine toward the muzzle;
        // the receiver, drawn later, hides its first pixel.
        ShapePainter.Solid(c, Polygon(29, 32, 37, 32, 40, 48, 32, 49), Dark);
        ShapePainter.Solid(c, Polygon(19, 32, 25, 32, 23, 43, 17, 43), Dark);
        ShapePainter.Solid(c, Box(14, 22, 32, 11, 1.5f), Gunmetal);
        ShapePainter.Solid(c, Box(44, 25, 17, 4), Dark, 2);
        ShapePainter.Solid(c, Box(22, 17, 12, 5, 1), Dark, 2);
    }

    public static void Sniper(Canvas c)
    {
        ShapePainter.Solid(c, Polygon(3, 29, 14, 28, 14, 37, 3, 41), Wood);
        ShapePainter.Solid(c, Polygon(16, 35, 22, 35, 20, 45, 14, 45), Wood.Shade(0.85f));
        ShapePainter.Solid(c, Box(12, 28, 30, 8, 1.5f), Wood.Shade(1.05f));
        ShapePainter.Solid(c, Box(38, 30, 24, 3), Dark, 2);
        // The mounts run from y 22 to the body's top at 28, and the scope, drawn next, reaches 23
        // and covers their upper ends.
        ShapePainter.Solid(c, Box(20, 22, 4, 6), Dark, 1.5f);
        ShapePainter.Solid(c, Box(31, 22, 4, 6), Dark, 1.5f);
        ShapePainter.Solid(c, Box(15, 16, 26, 7, 3), Gunmetal);
        ShapePainter.Fill(c, Circle(40, 19.5f, 2), Rgba.Hex("#7AD8FF"));
    }

    public static void Rocket(Canvas c)
    {
        // The warhead starts at x 50 and the tube ends at 52, so the tube must follow to bury its
        // base.
        ShapePainter.Solid(c, Polygon(50, 24, 58, 29, 58, 33, 50, 38), Red);
        ShapePainter.Solid(c, Polygon(26, 36, 32, 36, 30, 48, 24, 48), Dark);
        ShapePainter.Solid(c, Box(4, 23, 48, 14, 3), Olive);
        ShapePainter.Solid(c, Box(8, 21, 6, 18, 1.5f), Dark, 1.5f);
        ShapePainter.Solid(c, Box(44, 21, 6, 18, 1.5f), Dark, 1.5f);
        ShapePainter.Solid(c, Box(30, 16, 6, 7, 1), Dark, 1.5f);
    }

    public static void Grenade(Canvas c)
    {
        var olive = Rgba.Hex("#56703A");
        ShapePainter.Solid(c, Ring(41, 14, 3.5f, 6), Steel, 1.5f);
        // The lever runs down to y 44, but the body drawn after it covers everything inside its
        // circle, leaving the upper part visible.
        ShapePainter.Solid(c, Polygon(30, 12, 40, 14, 38, 44, 34, 44), Gunmetal, 2);
        ShapePainter.Solid(c, Circle(30, 40, 17), olive);
        ShapePainter.Solid(c, Box(23, 14, 14, 10, 2), Gunmetal, 2);
        // Grooves are clipped to radius 16, one less than the body's 17, so they stop short of its
        // edge.
        foreach (var y in new[] { 34f, 42f })
            ShapePainter.Fill(c, Box(14, y, 32, 1.5f).Intersect(Circle(30, 40, 16)), olive.Shade(0.7f));
        ShapePainter.Fill(c, Box(29, 25, 1.5f, 31).Intersect(Circle(30, 40, 16)), olive.Shade(0.7f));
    }
}

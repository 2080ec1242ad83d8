/*
 * Paints two mode emblems from IconShapes outlines, layering by call order. The skull hides the
 * point where the swords cross, and the blue shield overlaps the red one.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Match mode emblems: every player for themselves, and red against blue.</summary>
public static class ModeIcons
{
    public static void DeathMatch(Canvas c)
    {
        foreach (var angle in new[] { 45f, 135f })
        {
            // The three sword parts lie along y 32 and take the same turn about (32, 32), so they
            // stay joined; 45 and 135 degrees are a quarter turn apart, which forms the cross.
            var blade = IconShapes.SwordBlade(6, 32, 42, 6).Rotate(32, 32, angle);
            var grip = Box(50, 29.5f, 10, 5, 2).Rotate(32, 32, angle);
            var guard = Box(47, 24, 4, 16, 1.5f).Rotate(32, 32, angle);
            ShapePainter.Solid(c, grip, Leather, 2);
            ShapePainter.Solid(c, blade, Steel, 2);
            ShapePainter.Solid(c, guard, Gold, 2);
        }
        var skull = Circle(32, 28, 13).Union(Box(24, 32, 16, 12, 3));
        ShapePainter.Solid(c, skull, Light);
        ShapePainter.Fill(c, Circle(26.5f, 30, 3.8f).Union(Circle(37.5f, 30, 3.8f)), Dark);
        ShapePainter.Fill(c, Polygon(32, 34, 34, 38, 30, 38), Dark);
        foreach (var x in new[] { 28f, 32f, 36f })
            ShapePainter.Fill(c, Box(x - 0.75f, 40, 1.5f, 4), Dark.WithAlpha(200));
    }

    public static void TeamMatch(Canvas c)
    {
        TeamShield(c, IconShapes.Shield(22, 6, 0.72f), Red);
        TeamShield(c, IconShapes.Shield(42, 18, 0.72f), Blue);
    }

    private static void TeamShield(Canvas c, Shape shield, Rgba colour)
    {
        ShapePainter.Solid(c, shield, colour);
        // Subtracting the deeper inset from the shallower one leaves a 2 px rim, 4 to 6 px inside
        // the edge.
        ShapePainter.Fill(c, shield.Grow(-4).Subtract(shield.Grow(-6)), colour.Shade(1.45f).WithAlpha(200));
    }
}

/*
 * Paints four launchers at literal pixel positions, taking grips, stocks and sights from GunParts
 * and drawing the tubes directly. Later calls cover earlier ones: grips go first, tubes hide the
 * ends of whatever plugs into them, and clamps and markings finish on top. Bands supplies the
 * clamps for the two single-tube launchers.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Explosive launchers, muzzle to the right: bazooka, rocket launcher, grenade launcher, triple rocket pod.</summary>
public static class LauncherIcons
{
    public static void Bazooka(Canvas c)
    {
        GunParts.Grip(c, 22, 35, 7, 12, Wood);
        GunParts.Grip(c, 36, 35, 7, 10, Wood);
        // The rear flare reaches x 10 and the tube starts at 8, so drawing the tube second hides
        // the joint.
        ShapePainter.Solid(c, Polygon(2, 21, 10, 24, 10, 36, 2, 39), Olive.Shade(0.8f));
        ShapePainter.Solid(c, Box(8, 23, 52, 13, 2), Olive);
        Bands(c, 23, 13, 14f, 48f);
        GunParts.Sight(c, 30, 23, 5, 5);
    }

    public static void RocketLauncher(Canvas c)
    {
        GunParts.Grip(c, 22, 35, 7, 13, Dark);
        GunParts.Grip(c, 34, 35, 7, 11, Wood);
        ShapePainter.Solid(c, Polygon(2, 22, 9, 25, 9, 35, 2, 38), Dark);
        ShapePainter.Solid(c, Box(7, 25, 38, 10, 2), Gunmetal);
        ShapePainter.Solid(c, Polygon(44, 26, 48, 20, 56, 22, 62, 30, 56, 38, 48, 40, 44, 34), Olive.Shade(1.1f));
        ShapePainter.Fill(c, Polygon(56, 22, 62, 30, 56, 38), Red);
        // Comes after the warhead because the second clamp, x 40 to 45, covers the seam where the
        // warhead starts at 44.
        Bands(c, 25, 10, 12f, 40f);
        ShapePainter.Solid(c, Box(26, 17, 8, 6, 1), Dark, 1.5f);
        ShapePainter.Fill(c, Box(32, 18.5f, 1.5f, 3), Lens);
    }

    public static void GrenadeLauncher(Canvas c)
    {
        GunParts.Stock(c, 2, 14, 22, 10, 4, Dark);
        GunParts.Grip(c, 16, 33, 7, 12, Dark);
        GunParts.Grip(c, 46, 34, 6, 10, Dark, -1);
        ShapePainter.Solid(c, Box(12, 21, 14, 12, 2), Gunmetal);
        ShapePainter.Solid(c, Box(24, 17, 18, 22, 4), Olive);
        foreach (var y in new[] { 21f, 26.5f, 32f })
            ShapePainter.Fill(c, Box(26, y, 14, 2.5f, 1), Olive.Shade(0.6f));
        ShapePainter.Solid(c, Box(40, 22, 22, 12, 3), Gunmetal);
        ShapePainter.Fill(c, Box(58, 24, 2, 8), Rgba.Hex("#15181C"));
        GunParts.Sight(c, 52, 22, 3, 4);
    }

    public static void TripleRocket(Canvas c)
    {
        GunParts.Grip(c, 20, 42, 7, 13, Dark);
        GunParts.Grip(c, 36, 42, 7, 11, Dark);
        foreach (var y in new[] { 14f, 25f, 36f })
        {
            // Each rocket is drawn before its tube, which ends at x 53 and hides the rocket's
            // first pixel.
            ShapePainter.Solid(c, Polygon(52, y + 1, 56, y + 1, 62, y + 4.5f, 56, y + 8, 52, y + 8), Red, 1.5f);
            ShapePainter.Solid(c, Box(6, y, 47, 9, 2), Gunmetal.Shade(0.9f));
        }
        ShapePainter.Solid(c, Box(3, 12, 6, 35, 1.5f), Dark, 2);
        ShapePainter.Solid(c, Box(44, 12, 6, 35, 1.5f), Dark, 2);
        ShapePainter.Solid(c, Box(22, 12, 12, 35, 1), Gold.Shade(0.9f), 2);
        // Diagonal stripes repeat every 9 px. With i = 3 the lowest corner is y 24 + 27 = 51, past
        // the band's bottom edge at 47, so the intersection trims it.
        for (var i = 0; i < 4; i++)
            ShapePainter.Fill(c, Polygon(22, 14 + i * 9, 28, 14 + i * 9, 34, 20 + i * 9, 34, 24 + i * 9, 22, 18 + i * 9).Intersect(Box(22, 12, 12, 35)), Dark.WithAlpha(220));
        GunParts.Sight(c, 12, 12, 5, 5);
    }

    /// <summary>Dark clamps round a tube at the given x positions.</summary>
    private static void Bands(Canvas c, float y, float height, params float[] xs)
    {
        // Expects the tube's own y and height, then overhangs it by 2 px above and below: y 25 and
        // height 10 give a clamp from 23 to 37.
        foreach (var x in xs) ShapePainter.Solid(c, Box(x, y - 2, 5, height + 4, 1.5f), Dark, 1.5f);
    }
}

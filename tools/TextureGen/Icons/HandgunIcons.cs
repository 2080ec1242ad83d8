/*
 * Paints four handguns at literal pixel positions on a 64 x 64 canvas, mixing GunParts pieces with
 * raw ShapePainter shapes. Each method is a straight run of calls, and later calls paint over
 * earlier ones, so the order is the layering. Grips and trigger guards come first so the body
 * hides their upper ends; slots and sights come after it.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>One-handed guns, muzzle to the right: pistol, revolver, heavy pistol, machine pistol.</summary>
public static class HandgunIcons
{
    public static void Pistol(Canvas c)
    {
        GunParts.Grip(c, 16, 29, 12, 22, Dark);
        GunParts.TriggerGuard(c, 34, 29);
        GunParts.Receiver(c, 12, 19, 38, 11, Gunmetal);
        GunParts.Sight(c, 46, 19);
        GunParts.Sight(c, 14, 19, 4, 2);
    }

    public static void Revolver(Canvas c)
    {
        GunParts.Grip(c, 12, 28, 11, 22, Wood, 7);
        GunParts.TriggerGuard(c, 30, 29);
        GunParts.Barrel(c, 30, 22, 29, 7, Steel.Shade(0.85f));
        GunParts.Sight(c, 55, 19, 2.5f, 2);
        ShapePainter.Solid(c, Box(12, 17, 20, 13, 2), Steel.Shade(0.85f));
        // The cylinder must follow the frame: it spans y 15 to 32 against the frame's 17 to 30, so
        // it bulges 2 px above and below.
        ShapePainter.Solid(c, Box(19, 15, 14, 17, 3), Steel.Shade(0.75f));
        foreach (var y in new[] { 19.5f, 24.5f })
            ShapePainter.Fill(c, Box(21, y, 10, 2, 1), Dark.WithAlpha(180));
        ShapePainter.Solid(c, Polygon(10, 13, 14, 12, 16, 18, 12, 19), Dark, 1.5f);
    }

    public static void HeavyPistol(Canvas c)
    {
        GunParts.Grip(c, 14, 30, 15, 24, Wood, 5);
        ShapePainter.Fill(c, Circle(19, 40, 2.5f), Gold);
        GunParts.TriggerGuard(c, 36, 31, 6);
        ShapePainter.Solid(c, Box(12, 27, 42, 6, 1.5f), Dark);
        GunParts.Receiver(c, 9, 15, 48, 13, Steel.Shade(0.9f), Gold);
        for (var i = 0; i < 4; i++)
            ShapePainter.Fill(c, Box(12 + i * 3, 17, 1.5f, 8), Dark.WithAlpha(150));
        GunParts.MuzzleBrake(c, 53, 22, 8, 11);
        GunParts.Sight(c, 48, 15);
        GunParts.Sight(c, 11, 15, 5, 3);
    }

    public static void MachinePistol(Canvas c)
    {
        GunParts.FrameStock(c, 2, 14, 21, 14);
        // Drawn before the grip, which ends at y 43, so the 26 px magazine shows below it down to
        // y 58.
        GunParts.Magazine(c, 19, 32, 7, 26, 0, Dark.Shade(0.9f));
        GunParts.Grip(c, 15, 30, 10, 13, Dark, 2);
        GunParts.TriggerGuard(c, 35, 31);
        GunParts.Grip(c, 41, 30, 6, 12, Dark, -1);
        GunParts.Barrel(c, 42, 25, 18, 6, Dark);
        GunParts.Receiver(c, 12, 19, 34, 12, Gunmetal);
        GunParts.Sight(c, 42, 19);
    }
}

/*
 * Paints menu symbols at literal positions in a 64 px square, merging parts with Union, Subtract
 * and Intersect so each merged shape gets one outline. Separate Fill details are drawn afterwards.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Menu and HUD symbols: gear, pause, trophy, chat, star, lock.</summary>
public static class SymbolIcons
{
    private static readonly Rgba Light = Rgba.Hex("#E8ECF2");
    private static readonly Rgba Gold = Rgba.Hex("#F2C028");

    public static void Gear(Canvas c)
    {
        // One tooth at the top is copied eight times round the centre. It reaches y 16 while the
        // disc starts at 12, so the two fuse.
        var teeth = Box(28, 4, 8, 12, 1.5f).Repeat(32, 32, 8);
        ShapePainter.Solid(c, Circle(32, 32, 20).Union(teeth).Subtract(Circle(32, 32, 8)), Light);
    }

    public static void Pause(Canvas c) =>
        ShapePainter.Solid(c, Box(14, 10, 13, 44, 3).Union(Box(37, 10, 13, 44, 3)), Light);

    public static void Trophy(Canvas c)
    {
        var handles = Ring(16, 22, 4, 8).Union(Ring(48, 22, 4, 8));
        ShapePainter.Solid(c, handles, Gold.Shade(0.9f));
        ShapePainter.Solid(c, Box(17, 52, 30, 7, 2), Rgba.Hex("#7A4A2A"));
        ShapePainter.Solid(c, Polygon(28, 38, 36, 38, 38, 52, 26, 52), Gold.Shade(0.85f));
        // The clipped circle bottoms out at y 20 + 18 = 38, exactly where the stem begins.
        ShapePainter.Solid(c, Box(14, 8, 36, 14).Union(Circle(32, 20, 18).Intersect(Box(14, 18, 36, 22))), Gold);
        ShapePainter.Fill(c, Shape.Star(32, 22, 7, 3), Gold.Shade(1.3f));
    }

    public static void Chat(Canvas c)
    {
        ShapePainter.Solid(c, Box(6, 8, 52, 36, 10).Union(Polygon(16, 40, 30, 40, 14, 56)), Light);
        foreach (var x in new[] { 20f, 32f, 44f })
            ShapePainter.Fill(c, Circle(x, 26, 4), Rgba.Hex("#5A6270"));
    }

    /// <summary>
    /// The Shape prefix is needed because plain Star would name this method.
    /// </summary>
    public static void Star(Canvas c) => ShapePainter.Solid(c, Shape.Star(32, 34, 27, 11.5f), Gold);

    public static void Lock(Canvas c)
    {
        var steel = Rgba.Hex("#A8B2BE");
        // Clipping leaves the shackle's arch. The legs match the ring's 6 px thickness and run to
        // y 32, so the body, starting at 29, covers their ends.
        ShapePainter.Solid(c, Ring(32, 26, 9, 15).Intersect(Box(0, 0, 64, 28)).Union(Box(17, 24, 6, 8)).Union(Box(41, 24, 6, 8)), steel);
        ShapePainter.Solid(c, Box(10, 29, 44, 29, 5), Gold);
        ShapePainter.Fill(c, Circle(32, 40, 5).Union(Box(30, 40, 4, 10, 1)), Rgba.Hex("#4A3A1A"));
    }
}

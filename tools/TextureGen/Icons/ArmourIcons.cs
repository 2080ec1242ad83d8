/*
 * Draws armour icons by stacking shapes from back to front, so a later call covers an earlier one
 * and the order of calls is part of the picture. Vest, Glove and Pants build the silhouette shared
 * by the three grades of their slot; the helmets shape their own domes. Details that could spill
 * over the outline are intersected with the silhouette first. Belt, Pockets, Rivets and Seams add
 * repeated trimmings on top.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>
/// Wearable armour in three grades per slot. Each slot keeps one silhouette; the grade shows in
/// the material: cloth or leather, then dark tactical fabric, then steel plate with gold trim.
/// </summary>
public static class ArmourIcons
{
    private static readonly Rgba Cloth = Rgba.Hex("#8C7A52");
    private static readonly Rgba Tactical = Rgba.Hex("#4A5536");

    public static void HelmetCap(Canvas c)
    {
        // The brim goes down before the dome, which then covers the part where they overlap.
        ShapePainter.Solid(c, Box(34, 36, 26, 7, 3), Cloth.Shade(0.85f));
        ShapePainter.Solid(c, IconShapes.Dome(30, 40, 22, 24), Cloth);
        // The dome repeats the one just painted, and 16 is its crown height (base 40 minus 24);
        // change them together.
        Seams(c, IconShapes.Dome(30, 40, 22, 24), 30, 16, Cloth);
        ShapePainter.Solid(c, Circle(30, 15, 3), Cloth.Shade(0.8f), 1.5f);
        ShapePainter.Solid(c, Shape.Star(24, 31, 6, 2.6f), Gold, 1.5f);
    }

    public static void HelmetCombat(Canvas c)
    {
        var dome = IconShapes.Dome(32, 42, 26, 28).Union(Box(4, 38, 56, 7, 3));
        // The chin strap is painted first so that the helmet hides its upper ends.
        ShapePainter.Solid(c, Segment(12, 44, 32, 56, 2.5f).Union(Segment(52, 44, 32, 56, 2.5f)), Dark, 1.5f);
        ShapePainter.Solid(c, dome, Tactical);
        // Clipping to a dome shrunk by one pixel keeps the goggle band off the helmet's edge.
        ShapePainter.Fill(c, Box(6, 24, 52, 6).Intersect(dome.Grow(-1)), Dark);
        ShapePainter.Solid(c, Box(16, 22, 14, 10, 3).Union(Box(34, 22, 14, 10, 3)), Gunmetal, 1.5f);
        ShapePainter.Fill(c, Box(18, 24, 10, 6, 2).Union(Box(36, 24, 10, 6, 2)), Lens);
        ShapePainter.Fill(c, Box(19, 24.5f, 4, 2, 1).Union(Box(37, 24.5f, 4, 2, 1)), Glint);
    }

    public static void HelmetSteel(Canvas c)
    {
        var dome = IconShapes.Dome(32, 50, 25, 42);
        ShapePainter.Solid(c, dome, Armour);
        ShapePainter.Fill(c, Box(10, 28, 44, 8, 2), Rgba.Hex("#15181C"));
        // The nose bar follows the dark slit because it has to cross it, splitting it into two eye
        // openings.
        ShapePainter.Fill(c, Box(30.5f, 28, 3, 22), Armour.Shade(0.8f));
        ShapePainter.Solid(c, Box(29, 4, 6, 22, 2), Gold, 1.5f);
        ShapePainter.Fill(c, Box(7, 46, 50, 4).Intersect(dome), Gold);
        Rivets(c, Gold.Shade(1.15f), (14, 41), (50, 41), (14, 22), (50, 22));
    }

    public static void VestCloth(Canvas c)
    {
        ShapePainter.Solid(c, Vest(), Cloth);
        // The front opening starts at y = 20, exactly where the neck notch of the vest ends.
        ShapePainter.Fill(c, Box(31, 20, 2, 38), Cloth.Shade(0.6f));
        Pockets(c, Cloth.Shade(0.85f), 4, (16, 38), (38, 38));
        Rivets(c, Wood.Shade(0.7f), (35, 24), (35, 30), (35, 36));
    }

    public static void VestKevlar(Canvas c)
    {
        ShapePainter.Solid(c, Vest(), Tactical);
        ShapePainter.Fill(c, Box(10, 32, 44, 4).Intersect(Vest()), Dark);
        // Size 3 makes pockets 9 wide, so starts of 15, 27 and 39 leave gaps of 3 between them.
        Pockets(c, Tactical.Shade(0.8f), 3, (15, 40), (27, 40), (39, 40));
        ShapePainter.Solid(c, Box(36, 20, 10, 7, 1), Gunmetal, 1.5f);
    }

    public static void VestPlate(Canvas c)
    {
        ShapePainter.Solid(c, Vest(), Dark);
        ShapePainter.Solid(c, Box(17, 22, 30, 17, 3).Union(Box(17, 41, 30, 15, 3)), Armour, 2);
        // The gold strip spans 38.5 to 41, filling the gap between the upper plate, which ends at
        // 39, and the lower one, which begins at 41.
        ShapePainter.Fill(c, Box(17, 38.5f, 30, 2.5f), Gold);
        Rivets(c, Gold.Shade(1.15f), (20, 25), (44, 25), (20, 53), (44, 53));
        ShapePainter.Solid(c, IconShapes.Shield(32, 26, 0.2f), Gold, 1.5f);
    }

    public static void GlovesLeather(Canvas c)
    {
        ShapePainter.Solid(c, Glove(), Wood.Shade(0.9f));
        ShapePainter.Solid(c, Box(17, 46, 28, 12, 2), Leather);
        ShapePainter.Fill(c, Segment(21, 32, 42, 32, 1), Leather);
    }

    public static void GlovesTactical(Canvas c)
    {
        ShapePainter.Solid(c, Glove(), Dark.Shade(1.2f));
        ShapePainter.Solid(c, Box(17, 46, 28, 12, 2), Tactical);
        // One knuckle guard per finger: each x lies one pixel inside the left side of a finger box
        // in Glove, so moving the fingers means moving these too.
        foreach (var x in new[] { 19f, 26f, 33f, 40f })
            ShapePainter.Solid(c, Box(x, 25, 5, 6, 1.5f), Gunmetal, 1.5f);
    }

    public static void GlovesArmored(Canvas c)
    {
        ShapePainter.Solid(c, Glove(), Dark);
        // Each finger gets two plates, ending at 17 and starting at 18; the one-pixel gap reads as
        // a joint.
        foreach (var x in new[] { 19f, 26f, 33f, 40f })
            ShapePainter.Solid(c, Box(x, 9, 5, 8, 1.5f).Union(Box(x, 18, 5, 6, 1.5f)), Armour, 1.5f);
        ShapePainter.Solid(c, Box(18, 26, 27, 13, 3), Armour, 2);
        ShapePainter.Solid(c, Box(16, 45, 30, 13, 2), Armour.Shade(0.85f));
        ShapePainter.Fill(c, Box(16, 45, 30, 2.5f), Gold);
        Rivets(c, Gold.Shade(1.15f), (22, 32), (40, 32));
    }

    public static void PantsCargo(Canvas c)
    {
        ShapePainter.Solid(c, Pants(), Khaki.Shade(0.85f));
        Belt(c, Leather, Gold);
        Pockets(c, Khaki.Shade(0.7f), 4, (12, 26), (40, 26));
    }

    public static void PantsPadded(Canvas c)
    {
        ShapePainter.Solid(c, Pants(), Tactical);
        Belt(c, Dark, Gunmetal);
        // Both knee pads are joined into one shape, so a single call paints the pair.
        ShapePainter.Solid(c, Box(13, 38, 12, 11, 4).Union(Box(39, 38, 12, 11, 4)), Dark.Shade(1.3f), 2);
    }

    public static void PantsArmored(Canvas c)
    {
        ShapePainter.Solid(c, Pants(), Dark);
        Belt(c, Dark.Shade(0.7f), Gold);
        ShapePainter.Solid(c, Box(12, 17, 16, 16, 3).Union(Box(36, 17, 16, 16, 3)), Armour, 2);
        ShapePainter.Solid(c, Box(13, 38, 13, 12, 4).Union(Box(38, 38, 13, 12, 4)), Armour.Shade(0.9f), 2);
        Rivets(c, Gold.Shade(1.15f), (16, 21), (24, 21), (40, 21), (48, 21));
    }

    /// <summary>
    /// Points are x, y pairs going round the outline, mirrored about x = 32; move a point and its
    /// partner together, such as 12 and 52.
    /// </summary>
    private static Shape Vest() =>
        Polygon(12, 14, 22, 6, 27, 6, 32, 20, 37, 6, 42, 6, 52, 14, 50, 26, 54, 58, 10, 58, 14, 26);

    /// <summary>
    /// Palm, four fingers, thumb and cuff are merged into one shape, so they are painted as a
    /// single silhouette without lines between the parts.
    /// </summary>
    private static Shape Glove() =>
        Box(17, 22, 28, 28, 6)
            .Union(Box(18, 8, 6, 20, 3)).Union(Box(25, 6, 6, 20, 3)).Union(Box(32, 7, 6, 20, 3)).Union(Box(39, 11, 6, 18, 3))
            .Union(Segment(20, 38, 9, 28, 7))
            .Union(Box(17, 44, 28, 14, 2));

    private static Shape Pants() =>
        Polygon(10, 8, 54, 8, 56, 58, 36, 58, 32, 24, 28, 58, 8, 58);

    private static void Belt(Canvas c, Rgba strap, Rgba buckle)
    {
        // The strap is cut to the trouser outline, so it follows the slope of the hips; the buckle
        // spans 28 to 36, centred on x = 32.
        ShapePainter.Fill(c, Box(10, 9, 44, 6).Intersect(Pants()), strap);
        ShapePainter.Solid(c, Box(28, 8, 8, 8, 1), buckle, 1.5f);
    }

    /// <summary>Flap pockets, each <paramref name="size"/> * 3 px wide, their top-left corners given.</summary>
    private static void Pockets(Canvas c, Rgba colour, float size, params (float X, float Y)[] corners)
    {
        foreach (var (x, y) in corners)
        {
            ShapePainter.Solid(c, Box(x, y, size * 3, size * 3, 1.5f), colour, 1.5f);
            // The flap covers the top third of the pocket in a darker tone: size 4 gives a 12x12
            // pocket with a flap 4 high.
            ShapePainter.Fill(c, Box(x, y, size * 3, size, 1.5f), colour.Shade(0.75f));
        }
    }

    private static void Rivets(Canvas c, Rgba colour, params (float X, float Y)[] at)
    {
        // Each pair is the centre of a rivet, not a corner as in Pockets.
        foreach (var (x, y) in at) ShapePainter.Solid(c, Circle(x, y, 1.6f), colour, 1);
    }

    /// <summary>Stitched panel seams running from the base of a dome up to its crown.</summary>
    private static void Seams(Canvas c, Shape dome, float cx, float crownY, Rgba colour)
    {
        // The two seams lean inward, keeping 0.3 of their offset at the top: for cx = 30 they run
        // from x = 18 and 42 to 26.4 and 33.6. The start at y = 40 is fixed, so it suits only a
        // dome with its base there.
        foreach (var dx in new[] { -12f, 12f })
            ShapePainter.Fill(c, Segment(cx + dx, 40, cx + dx * 0.3f, crownY, 1.2f).Intersect(dome.Grow(-1)), colour.Shade(0.7f));
    }
}

using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;
using static Brickfire.Tools.TextureGen.Icons.IconPalette;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>
/// The pieces firearms are built from, side on with the muzzle to the right. Each weapon icon
/// picks and sizes its pieces, so a family shares one look and bigger guns read as heavier.
/// </summary>
public static class GunParts
{
    /// <summary>A tube from <paramref name="x"/> to the right, centred on <paramref name="y"/>.</summary>
    public static void Barrel(Canvas c, float x, float y, float length, float thickness, Rgba? colour = null) =>
        ShapePainter.Solid(c, Box(x, y - thickness / 2, length, thickness, thickness / 3), colour ?? Dark, 2);

    /// <summary>A slotted block on the muzzle end: the mark of the hardest-hitting rifles.</summary>
    public static void MuzzleBrake(Canvas c, float x, float y, float length, float height)
    {
        ShapePainter.Solid(c, Box(x, y - height / 2, length, height, 1), Dark, 2);
        for (var i = 1; i < 3; i++)
            ShapePainter.Fill(c, Box(x + length * i / 3 - 0.75f, y - height / 2 + 1, 1.5f, height - 2), Rgba.Hex("#15181C"));
    }

    /// <summary>The main body with an ejection-port line and an optional accent stripe along its lower edge.</summary>
    public static void Receiver(Canvas c, float x, float y, float w, float h, Rgba colour, Rgba? accent = null)
    {
        ShapePainter.Solid(c, Box(x, y, w, h, 1.5f), colour);
        ShapePainter.Fill(c, Box(x + w * 0.45f, y + 2, w * 0.35f, 1.5f), Dark.WithAlpha(170));
        if (accent is { } stripe) ShapePainter.Fill(c, Box(x + 1, y + h - 2.5f, w - 2, 1.5f), stripe);
    }

    /// <summary>A pistol grip hanging from (x, y), raked back by <paramref name="rake"/> pixels.</summary>
    public static void Grip(Canvas c, float x, float y, float width, float length, Rgba colour, float rake = 4)
    {
        ShapePainter.Solid(c, Polygon(x, y, x + width, y, x + width - rake, y + length, x - rake, y + length), colour);
        ShapePainter.Fill(c, Segment(x + 1.5f - rake * 0.3f, y + length * 0.35f, x + width - 1.5f - rake * 0.3f, y + length * 0.35f, 1), colour.Shade(0.7f));
        ShapePainter.Fill(c, Segment(x + 1.5f - rake * 0.6f, y + length * 0.65f, x + width - 1.5f - rake * 0.6f, y + length * 0.65f, 1), colour.Shade(0.7f));
    }

    /// <summary>The trigger guard loop under a receiver, its front edge at <paramref name="x"/>.</summary>
    public static void TriggerGuard(Canvas c, float x, float y, float size = 5.5f) =>
        ShapePainter.Solid(c, Ring(x - size, y, size - 2.5f, size).Intersect(Box(x - size * 2, y, size * 2, size + 1)), Dark, 1.5f);

    /// <summary>A box magazine under (x, y); <paramref name="sweep"/> bends it forward like a banana mag.</summary>
    public static void Magazine(Canvas c, float x, float y, float w, float h, float sweep, Rgba colour)
    {
        ShapePainter.Solid(c, Polygon(x, y, x + w, y, x + w + sweep, y + h, x + sweep, y + h), colour);
        ShapePainter.Fill(c, Segment(x + sweep * 0.5f + 1, y + h * 0.5f, x + w + sweep * 0.5f - 1, y + h * 0.5f, 1), colour.Shade(0.65f));
    }

    /// <summary>A round drum magazine of the support weapons.</summary>
    public static void Drum(Canvas c, float cx, float cy, float r)
    {
        ShapePainter.Solid(c, Circle(cx, cy, r), Gunmetal);
        ShapePainter.Fill(c, Ring(cx, cy, r * 0.45f, r * 0.6f), Dark.WithAlpha(200));
        ShapePainter.Fill(c, Circle(cx, cy, r * 0.2f), Steel);
    }

    /// <summary>A shoulder stock from the butt at <paramref name="butt"/> to the receiver at <paramref name="join"/>, dropping toward the butt.</summary>
    public static void Stock(Canvas c, float butt, float join, float y, float height, float drop, Rgba colour)
    {
        ShapePainter.Solid(c, Polygon(join, y, join, y + height * 0.7f, butt, y + height + drop, butt, y + drop * 0.4f), colour);
        ShapePainter.Fill(c, Box(butt - 1, y + drop * 0.4f, 2.5f, height + drop * 0.6f), Dark.WithAlpha(200));
    }

    /// <summary>A hollow folding stock of the compact guns.</summary>
    public static void FrameStock(Canvas c, float butt, float join, float y, float height)
    {
        var outer = Polygon(join, y, join, y + height * 0.55f, butt + 2, y + height, butt, y + height, butt, y);
        ShapePainter.Solid(c, outer.Subtract(outer.Grow(-2.2f)), Dark, 1.5f);
    }

    /// <summary>A fore-end under and around the barrel, with cooling slots when <paramref name="vents"/> is above zero.</summary>
    public static void Handguard(Canvas c, float x, float y, float w, float h, Rgba colour, int vents = 0)
    {
        ShapePainter.Solid(c, Box(x, y, w, h, 2), colour);
        for (var i = 0; i < vents; i++)
            ShapePainter.Fill(c, Box(x + 2 + (w - 4) * (i + 0.5f) / vents - 1, y + h * 0.3f, 2, h * 0.4f, 0.5f), Dark.WithAlpha(200));
    }

    /// <summary>A telescopic sight on two mounts; bigger scopes for longer reach.</summary>
    public static void Scope(Canvas c, float x, float y, float length, float radius, Rgba? colour = null)
    {
        var body = colour ?? Gunmetal;
        ShapePainter.Solid(c, Box(x + length * 0.25f, y + radius, 3, radius + 2), Dark, 1.5f);
        ShapePainter.Solid(c, Box(x + length * 0.68f, y + radius, 3, radius + 2), Dark, 1.5f);
        var tube = Box(x, y - radius * 0.55f, length, radius * 1.1f, radius * 0.5f)
            .Union(Box(x + length - radius * 0.9f - 2, y - radius, radius * 0.9f + 2, radius * 2, 1.5f))
            .Union(Box(x, y - radius * 0.85f, radius * 0.9f + 1, radius * 1.7f, 1.5f));
        ShapePainter.Solid(c, tube, body);
        ShapePainter.Fill(c, Box(x + length - 2.5f, y - radius + 1.5f, 1.5f, radius * 2 - 3), Lens);
    }

    /// <summary>Two folded-down legs under the fore-end.</summary>
    public static void Bipod(Canvas c, float x, float y, float length)
    {
        ShapePainter.Solid(c, Segment(x, y, x - length * 0.35f, y + length, 2), Dark, 1.5f);
        ShapePainter.Solid(c, Segment(x, y, x + length * 0.35f, y + length, 2), Dark, 1.5f);
    }

    /// <summary>A small blade or block sight standing on a top edge.</summary>
    public static void Sight(Canvas c, float x, float y, float w = 3, float h = 3) =>
        ShapePainter.Solid(c, Box(x, y - h, w, h + 1, 0.5f), Dark, 1.5f);
}

using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;

namespace Brickfire.Tools.TextureGen.Ui;

/// <summary>
/// Interface images. Buttons and panels are light grey so the widget's colour can tint them, and
/// keep their corners inside a 16 px border for nine-slice scaling.
/// </summary>
public static class UiImages
{
    public const int SliceBorder = 16;
    private static readonly Rgba White = new(255, 255, 255);
    private static readonly Rgba Ink = Rgba.Hex("#14161CD0");

    public static Canvas ButtonNormal() => Button(pressed: false);

    public static Canvas ButtonPressed() => Button(pressed: true);

    /// <summary>A raised button: body with a light rim on top and a darker lip under it; pressed sinks by the lip.</summary>
    private static Canvas Button(bool pressed)
    {
        var c = new Canvas(64, 64);
        var lip = pressed ? 1 : 5;
        var top = pressed ? 5 : 1;
        ShapePainter.Fill(c, Box(1, top, 62, 62 - top, 12), Rgba.Hex("#8E939C"));
        var body = Box(1, top, 62, 62 - top - lip, 12);
        ShapePainter.Gradient(c, body, pressed ? Rgba.Hex("#C9CDD4") : Rgba.Hex("#FFFFFF"), pressed ? Rgba.Hex("#B6BAC2") : Rgba.Hex("#DADDE3"));
        ShapePainter.Fill(c, body.Subtract(body.Translate(0, 2)), White.WithAlpha(pressed ? (byte)60 : (byte)200));
        ShapePainter.Outline(c, Box(1, top, 62, 62 - top, 12), 1.2f, Rgba.Hex("#2A2E36C0"));
        return c;
    }

    public static Canvas Panel()
    {
        var c = new Canvas(64, 64);
        var body = Box(1, 1, 62, 62, 12);
        ShapePainter.Gradient(c, body, Rgba.Hex("#2A3142E8"), Rgba.Hex("#1A1F2CE8"));
        ShapePainter.Fill(c, body.Subtract(body.Grow(-2)), Rgba.Hex("#8FA2C8B0"));
        return c;
    }

    public static Canvas Crosshair()
    {
        var c = new Canvas(64, 64);
        var lines = Segment(32, 14, 32, 25, 2).Repeat(32, 32, 4).Union(Circle(32, 32, 1.5f));
        ShapePainter.Fill(c, lines.Grow(1.2f), Ink);
        ShapePainter.Fill(c, lines, White);
        return c;
    }

    public static Canvas HitMarker()
    {
        var c = new Canvas(64, 64);
        var ticks = Segment(32, 12, 32, 24, 3).Repeat(32, 32, 4).Rotate(32, 32, 45);
        ShapePainter.Fill(c, ticks.Grow(1.2f), Ink);
        ShapePainter.Fill(c, ticks, White);
        return c;
    }

    /// <summary>The sniper view: opaque black outside a round lens, a thin reticle with range marks inside.</summary>
    public static Canvas ScopeOverlay()
    {
        const int size = 512;
        const float centre = size / 2f;
        const float lens = 236;
        var c = new Canvas(size, size);
        c.Paint((x, y) =>
        {
            var d = MathF.Sqrt((x + 0.5f - centre) * (x + 0.5f - centre) + (y + 0.5f - centre) * (y + 0.5f - centre));
            var edge = Math.Clamp((d - lens * 0.82f) / (lens * 0.18f), 0, 1);
            return new Rgba(0, 0, 0, (byte)(d >= lens ? 255 : edge * edge * 150));
        });
        var reticle = Box(centre - 1, 24, 2, size - 48).Union(Box(24, centre - 1, size - 48, 2));
        for (var i = 1; i <= 4; i++)
        {
            reticle = reticle.Union(Box(centre - 6, centre + i * 28 - 1, 12, 2)).Union(Box(centre + i * 28 - 1, centre - 6, 2, 12))
                .Union(Box(centre - i * 28 - 1, centre - 6, 2, 12));
        }
        ShapePainter.Fill(c, reticle.Subtract(Circle(centre, centre, 4)), Rgba.Hex("#000000E0"));
        ShapePainter.Fill(c, Circle(centre, centre, 1.5f), Rgba.Hex("#E02020"));
        return c;
    }

    /// <summary>A red arc at the top of the image; the HUD turns the image about its centre toward the damage source.</summary>
    public static Canvas DamageArc()
    {
        var c = new Canvas(256, 256);
        var arc = Arc(128, 128, 104, 122, -32, 32);
        ShapePainter.Fill(c, arc, (x, y) =>
        {
            var angle = MathF.Abs(MathF.Atan2(x - 128, 128 - y)) * 180 / MathF.PI;
            var fade = Math.Clamp(1 - angle / 32, 0, 1);
            return Rgba.Hex("#E02A20").WithAlpha((byte)(230 * MathF.Sqrt(fade)));
        });
        return c;
    }

    /// <summary>A vertical sky: deep blue at the top to a hazy horizon at the bottom.</summary>
    public static Canvas SkyGradient()
    {
        var c = new Canvas(4, 256);
        var zenith = Rgba.Hex("#2E5FA8");
        var mid = Rgba.Hex("#6FA3DC");
        var horizon = Rgba.Hex("#D6E6F2");
        c.Paint((_, y) =>
        {
            var t = y / 255f;
            return t < 0.6f ? Rgba.Lerp(zenith, mid, t / 0.6f) : Rgba.Lerp(mid, horizon, (t - 0.6f) / 0.4f);
        });
        return c;
    }
}

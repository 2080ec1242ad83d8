using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Imaging.Shape;

namespace Brickfire.Tools.TextureGen.Icons;

/// <summary>Outlines that several icons use at different sizes.</summary>
public static class IconShapes
{
    /// <summary>A heater shield 48 x 54 px at scale 1, its top centre at (cx, top).</summary>
    public static Shape Shield(float cx, float top, float scale)
    {
        float[] unit = [0, 0, 24, 8, 22, 29, 0, 54, -22, 29, -24, 8];
        var xy = new float[unit.Length];
        for (var i = 0; i < unit.Length; i += 2)
        {
            xy[i] = cx + unit[i] * scale;
            xy[i + 1] = top + unit[i + 1] * scale;
        }
        return Polygon(xy);
    }

    /// <summary>A dome with a flat base: helmets and caps.</summary>
    public static Shape Dome(float cx, float baseY, float radius, float height) =>
        Box(cx - radius, baseY - height, radius * 2, height * 2, MathF.Min(radius, height)).Intersect(Box(cx - radius, baseY - height, radius * 2, height));

    /// <summary>A straight sword lying flat, point at x + length, centred on y.</summary>
    public static Shape SwordBlade(float x, float y, float length, float width) =>
        Polygon(x, y - width / 2, x + length - width, y - width / 2, x + length, y, x + length - width, y + width / 2, x, y + width / 2);
}

namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>Draws shapes onto a canvas: flat or vertically shaded fills, with optional outline.</summary>
public static class ShapePainter
{
    public static void Fill(Canvas canvas, Shape shape, Rgba colour) =>
        Fill(canvas, shape, (_, _) => colour);

    /// <summary>Fills with a colour that runs from <paramref name="top"/> to <paramref name="bottom"/> over the canvas height.</summary>
    public static void Gradient(Canvas canvas, Shape shape, Rgba top, Rgba bottom) =>
        Fill(canvas, shape, (_, y) => Rgba.Lerp(top, bottom, y / (float)(canvas.Height - 1)));

    public static void Fill(Canvas canvas, Shape shape, Func<int, int, Rgba> colourAt)
    {
        for (var y = 0; y < canvas.Height; y++)
        for (var x = 0; x < canvas.Width; x++)
        {
            var coverage = shape.Coverage(x, y);
            if (coverage > 0) canvas.Blend(x, y, colourAt(x, y), coverage);
        }
    }

    /// <summary>An outline of the given width drawn just outside the shape.</summary>
    public static void Outline(Canvas canvas, Shape shape, float width, Rgba colour) =>
        Fill(canvas, shape.Grow(width).Subtract(shape.Grow(0.5f)), colour);

    /// <summary>The usual icon look: dark outline, shaded body, a lighter rim on the upper edge.</summary>
    public static void Solid(Canvas canvas, Shape shape, Rgba colour, float outline = 2.5f)
    {
        Fill(canvas, shape.Grow(outline), colour.Shade(0.3f).WithAlpha(235));
        Gradient(canvas, shape, colour.Shade(1.25f), colour.Shade(0.8f));
        var rim = shape.Subtract(shape.Translate(0, 2f));
        Fill(canvas, rim, colour.Shade(1.55f).WithAlpha(170));
    }
}

using System.Numerics;
using Brickfire.Engine.Rendering;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>Draws lines of text in screen pixels, optionally with a dark outline so they read over any scene.</summary>
internal sealed class TextPainter(FontSet fonts)
{
    private static readonly Raylib_cs.Color OutlineColour = new(16, 18, 24, 220);

    public Vector2 Measure(string text, float size, bool bold) => fonts.Measure(text, size, bold);

    public void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color colour, bool bold, bool outline)
    {
        var font = fonts.Get(size, bold);
        var spacing = FontSet.Spacing(size);
        if (outline)
        {
            var o = MathF.Max(1f, MathF.Round(size / 16f));
            var shade = OutlineColour with { A = (byte)(OutlineColour.A * colour.A / 255) };
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0)
                        Raylib.DrawTextEx(font, text, topLeft + new Vector2(dx * o, dy * o), size, spacing, shade);
        }
        Raylib.DrawTextEx(font, text, topLeft, size, spacing, colour);
    }

    /// <summary>Left edge of a line aligned across a box of the given width.</summary>
    public float AlignedX(string text, float size, bool bold, float boxX, float boxWidth, TextAlign align) => align switch
    {
        TextAlign.Centre => boxX + (boxWidth - Measure(text, size, bold).X) * 0.5f,
        TextAlign.Right => boxX + boxWidth - Measure(text, size, bold).X,
        _ => boxX,
    };
}

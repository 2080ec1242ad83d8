using Brickfire.Engine.UI;

namespace Brickfire.Engine.Window.UI;

/// <summary>Measures with the real font at the pixel size the canvas will draw, answering in canvas units.</summary>
internal sealed class RaylibTextMeasurer(FontSet fonts) : ITextMeasurer
{
    /// <summary>Screen pixels per canvas unit of the canvas being drawn.</summary>
    public float Scale { get; set; } = 1f;

    public float Width(string text, float fontSize, FontStyle style)
    {
        if (text.Length == 0) return 0;
        var pixels = fontSize * Scale;
        return fonts.Measure(text, pixels, style == FontStyle.Bold).X / Scale;
    }
}

namespace Brickfire.Engine.UI;

/// <summary>A fixed advance per character: lays text out without a window (headless runs and tests).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    /// <summary>Advance of one character as a fraction of the font size.</summary>
    public float Advance { get; init; } = 0.55f;

    public float Width(string text, float fontSize, FontStyle style) =>
        new System.Globalization.StringInfo(text).LengthInTextElements * fontSize * Advance;
}

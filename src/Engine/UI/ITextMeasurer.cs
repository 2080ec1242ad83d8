namespace Brickfire.Engine.UI;

/// <summary>Measures the width of text at a font size; the window runner measures with the real font.</summary>
public interface ITextMeasurer
{
    float Width(string text, float fontSize, FontStyle style);
}

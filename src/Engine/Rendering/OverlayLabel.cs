namespace Brickfire.Engine.Rendering;

/// <summary>One overlay label: a box in screen pixels and its text, placed at the box's top.</summary>
public readonly record struct OverlayLabel(float X, float Y, float Width, float Height, string Text, int FontSize, Color Colour,
    TextAlign Align = TextAlign.Left, bool Bold = false);

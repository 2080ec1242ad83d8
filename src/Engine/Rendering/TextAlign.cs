namespace Brickfire.Engine.Rendering;

/// <summary>Where a line of text sits across the width of its box.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

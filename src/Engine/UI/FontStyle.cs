/*
 * Weight passed to ITextMeasurer.Width; Normal is the zero default.
 */
namespace Brickfire.Engine.UI;

public enum FontStyle
{
    Normal,
    Bold,
}

namespace Brickfire.Engine.UI;

public enum ImageFillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>Fills from the left edge.</summary>
    Horizontal,
    /// <summary>Fills from the bottom edge.</summary>
    Vertical,
    /// <summary>A clockwise sweep from the top, like a cooldown timer.</summary>
    Radial360,
}

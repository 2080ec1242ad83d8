using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>
/// A sprite (a texture by content name under textures/) or, without one, a plain panel, with
/// rounded corners, an outline and a drop shadow so panels and buttons look like a game's.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Texture name relative to content/textures, without extension ("ui/button"); null draws a panel.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius in canvas units; 0 is square.</summary>
    public float CornerRadius { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.6f);

    /// <summary>Depth of a darker band drawn under the panel, in canvas units; 0 draws none.</summary>
    public float ShadowDepth { get; set; }

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    /// <summary>0..1: how much of the image shows for a fill method.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
    }
    private float _fillAmount = 1f;

    /// <summary>Draws the sprite at its own aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}

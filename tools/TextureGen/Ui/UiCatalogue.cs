/*
 * Pairs each name with a UiImages painter, so a caller can loop over one list without knowing the
 * methods.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Ui;

/// <summary>Every interface image by file name (without .png).</summary>
public static class UiCatalogue
{
    /// <summary>
    /// Entries hold delegates, not finished canvases: nothing is drawn until Paint is invoked, and
    /// each call builds a new Canvas.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Canvas> Paint)> Images =
    [
        ("button_normal", UiImages.ButtonNormal),
        ("button_pressed", UiImages.ButtonPressed),
        ("panel", UiImages.Panel),
        ("crosshair", UiImages.Crosshair),
        ("hit_marker", UiImages.HitMarker),
        ("scope_overlay", UiImages.ScopeOverlay),
        ("damage_arc", UiImages.DamageArc),
        ("sky_gradient", UiImages.SkyGradient),
    ];
}

namespace Brickfire.Engine.Rendering;

/// <summary>
/// The immediate-mode overlay: behaviours add labels during their OnGui pass each frame and the
/// window runner draws them over everything else. Coordinates are screen pixels.
/// </summary>
public static class Overlay
{
    private static readonly List<OverlayLabel> LabelList = new();

    /// <summary>Screen size in pixels as the runner last reported it (1280 x 720 when headless).</summary>
    public static int ScreenWidth { get; set; } = 1280;
    public static int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Whether the frame-time readout is wanted: set by the --fps option and toggled by a key in the
    /// window; the frame manager reads it.
    /// </summary>
    public static bool ShowFrameTime { get; set; }

    public static IReadOnlyList<OverlayLabel> Labels => LabelList;

    public static void Label(float x, float y, float width, float height, string text, int fontSize, Color colour,
        TextAlign align = TextAlign.Left, bool bold = false) =>
        LabelList.Add(new OverlayLabel(x, y, width, height, text, fontSize, colour, align, bold));

    internal static void Clear() => LabelList.Clear();
}

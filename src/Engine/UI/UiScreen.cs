using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>The screen the canvases scale to: the size the window runner last reported, in pixels.</summary>
public static class UiScreen
{
    public static int Width => Overlay.ScreenWidth;
    public static int Height => Overlay.ScreenHeight;

    public static UiRect Rect => new(0, 0, Width, Height);

    /// <summary>Tests and the runner set the size here.</summary>
    public static void SetSize(int width, int height)
    {
        Overlay.ScreenWidth = Math.Max(1, width);
        Overlay.ScreenHeight = Math.Max(1, height);
    }
}

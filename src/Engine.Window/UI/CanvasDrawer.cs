using Brickfire.Engine.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Draws every active canvas, lowest sort order first, over the 3D view. The window runner calls
/// <see cref="Draw"/> once per frame after the scene and before the overlay labels.
/// </summary>
public static class CanvasDrawer
{
    private static readonly HashSet<string> Reported = new();
    private static Painters? _painters;

    private sealed class Painters
    {
        public readonly FontSet Fonts = new();
        public readonly TextureCache TextureFiles = new();
        public readonly UiTextures Textures;
        public readonly CanvasPainter Canvas;

        public Painters()
        {
            Textures = new UiTextures(TextureFiles);
            var measurer = new RaylibTextMeasurer(Fonts);
            Canvas = new CanvasPainter(new ImagePainter(Textures), new LabelPainter(Fonts, measurer));
            TextLayout.Measurer = measurer;
        }
    }

    public static void Draw(int screenWidth, int screenHeight)
    {
        _painters ??= new Painters();
        UiScreen.SetSize(screenWidth, screenHeight);
        // One list of the roots serves the layout and the drawing.
        var roots = Canvas.ActiveRoots();
        foreach (var canvas in roots) UiLayout.Rebuild(canvas.GameObject);
        foreach (var canvas in roots)
        {
            _painters.Canvas.Begin(canvas, screenHeight);
            try { UiTree.Walk(canvas, _painters.Canvas); }
            catch (Exception e) { ReportOnce(e, canvas); }
            finally { _painters.Canvas.End(); }
        }
    }

    // A canvas that fails to draw fails every frame: say so once, and keep drawing the others.
    private static void ReportOnce(Exception e, Canvas canvas)
    {
        if (Reported.Add(canvas.Name + e.GetType().Name + e.Message))
            Logging.Log.Exception(e, $"drawing canvas '{canvas.Name}'");
    }

    /// <summary>Makes a texture (a render target) available to images and raw images under a name.</summary>
    public static void RegisterTexture(string name, Texture2D texture)
    {
        _painters ??= new Painters();
        _painters.Textures.Register(name, texture);
    }

    public static void UnregisterTexture(string name) => _painters?.Textures.Unregister(name);

    /// <summary>Frees fonts and textures; call before the window closes.</summary>
    public static void Unload()
    {
        if (_painters == null) return;
        _painters.Fonts.Dispose();
        _painters.TextureFiles.Dispose();
        TextLayout.Measurer = ApproximateTextMeasurer.Instance;
        _painters = null;
    }
}

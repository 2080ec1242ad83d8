using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// One frame's picture, back to front: the main camera's view (the map, models and every effect,
/// depth-tested in one 3D pass), then the canvases, then the overlay labels. Nothing of the world is
/// drawn after the canvases, so no effect ever covers the interface.
/// </summary>
internal sealed class FramePainter(SceneRenderer scene, OverlayPainter overlay)
{
    public static readonly Raylib_cs.Color NoCameraColour = new(12, 14, 20, 255);

    public void Draw(int width, int height)
    {
        Rlgl.LoadIdentity();
        var camera = Camera.Main;
        if (camera != null) scene.Draw(camera, height);
        else Raylib.ClearBackground(NoCameraColour);
        CanvasDrawer.Draw(width, height);
        overlay.Draw();
    }
}

using System.Numerics;
using Brickfire.Engine.Rendering;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window;

/// <summary>Paints behind the scene: the sky gradient down to the camera's horizon line, or a flat colour.</summary>
internal static class SkyPainter
{
    public static void Paint(Camera camera, int width, int height)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColour)
        {
            Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.BackgroundColour));
            return;
        }
        var horizon = (int)MathF.Round(HorizonY(camera, height));
        var sky = RaylibSpace.ToRaylib(camera.SkyColour);
        var haze = RaylibSpace.ToRaylib(camera.HorizonColour);
        var below = RaylibSpace.ToRaylib(EngineColor.Lerp(camera.HorizonColour, camera.SkyColour, 0.25f));
        Raylib.ClearBackground(sky);
        // The gradient has a fixed span above the horizon so tilting the view moves it, not squashes it.
        var span = (int)(height * 0.55f);
        Raylib.DrawRectangleGradientV(0, horizon - span, width, span, sky, haze);
        if (horizon < height) Raylib.DrawRectangleGradientV(0, horizon, width, height - horizon, haze, below);
    }

    /// <summary>Screen row of the horizon: where a far point straight ahead at eye level lands.</summary>
    internal static float HorizonY(Camera camera, int height)
    {
        var t = camera.Transform;
        var flat = new Vector3(t.Forward.X, 0f, t.Forward.Z);
        if (flat.LengthSquared() < 1e-6f) return t.Forward.Y < 0 ? -height : 2 * height;
        var far = t.Position + Vector3.Normalize(flat) * camera.FarClipPlane * 0.5f;
        var rowFromTop = (1f - camera.WorldToViewportPoint(far).Y) * height;
        return Math.Clamp(rowFromTop, -height, 2f * height);
    }
}

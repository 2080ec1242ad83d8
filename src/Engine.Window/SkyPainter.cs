using System.Numerics;
using Brickfire.Engine.Rendering;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window;

/// <summary>
/// Paints behind the scene: the sky gradient down to the camera's horizon line, or a flat colour.
/// The gradient is laid at the far plane after the opaque passes, so only the pixels that nothing
/// covers are shaded; clearing to the sky's colour costs next to nothing.
/// </summary>
internal static class SkyPainter
{
    /// <summary>Clears colour and depth; call before the 3D pass.</summary>
    public static void Clear(Camera camera)
    {
        Raylib.ClearBackground(RaylibSpace.ToRaylib(camera.ClearFlags == CameraClearFlags.SolidColour
            ? camera.BackgroundColour
            : camera.SkyColour));
    }

    /// <summary>Fills the pixels still at the far plane with the gradient; call inside the 3D pass, after the opaque passes.</summary>
    public static void PaintBehind(Camera camera, int height)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColour) return;
        var horizon = MathF.Round(HorizonY(camera, height));
        var sky = RaylibSpace.ToRaylib(camera.SkyColour);
        var haze = RaylibSpace.ToRaylib(camera.HorizonColour);
        var below = RaylibSpace.ToRaylib(EngineColor.Lerp(camera.HorizonColour, camera.SkyColour, 0.25f));
        Rlgl.DrawRenderBatchActive();
        // Straight in clip space: the quads lie on the far plane, where the depth test lets them
        // through only where the depth buffer is still clear.
        var (view, projection) = (Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        // The gradient has a fixed span above the horizon so tilting the view moves it, not squashes it.
        var span = MathF.Floor(height * 0.55f);
        Band(horizon - span, horizon, sky, haze, height);
        if (horizon < height) Band(horizon, height, haze, below, height);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>A full-width band from screen row <paramref name="top"/> to <paramref name="bottom"/>, shading from one colour to the other.</summary>
    private static void Band(float top, float bottom, Raylib_cs.Color upper, Raylib_cs.Color lower, int height)
    {
        float yTop = 1f - 2f * top / height, yBottom = 1f - 2f * bottom / height;
        Corner(-1f, yTop, upper);
        Corner(-1f, yBottom, lower);
        Corner(1f, yBottom, lower);
        Corner(1f, yTop, upper);
    }

    private static void Corner(float x, float y, Raylib_cs.Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(x, y, 1f);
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

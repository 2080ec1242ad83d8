using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.Particles;
using Brickfire.Engine.Window.World;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// Draws what the main camera sees: the map's opaque chunks, solid box models, the sky behind them,
/// see-through box models (their nearest faces only), debug lines, the map's water and glass,
/// particles and trails, then world-space labels.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures, TextPainter text) : IDisposable
{
    private readonly CutoutShader _cutout = new();
    private readonly VoxelMapPainter _map = new(textures);

    public void Draw(Camera camera, int height)
    {
        SkyPainter.Clear(camera);
        var lighting = Lighting.For(camera, SunLight.Main);

        Rlgl.SetClipPlanes(camera.NearClipPlane, camera.FarClipPlane);
        Raylib.BeginMode3D(ToRaylib(camera));
        _map.DrawOpaque(camera, lighting);
        var eye = RaylibSpace.ToRaylib(camera.Transform.Position);
        _cutout.Begin();
        foreach (var model in BoxModel.All)
            if (model.Opacity >= 1f) DrawModel(model, model.Unlit ? lighting.Unlit : lighting, eye);
        Rlgl.SetTexture(0);
        _cutout.End();
        SkyPainter.PaintBehind(camera, height);
        DrawSeeThrough(lighting, eye);
        foreach (var line in DebugLines.Visible)
            Raylib.DrawLine3D(RaylibSpace.ToRaylib(line.From), RaylibSpace.ToRaylib(line.To), RaylibSpace.ToRaylib(line.Colour));
        _map.DrawTranslucent(camera);
        ParticlePainter.Draw(camera);
        TrailPainter.Draw(camera);
        Raylib.EndMode3D();

        foreach (var label in Label3D.All) DrawLabel(camera, label, height);
    }

    internal static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        return new Camera3D
        {
            Position = RaylibSpace.ToRaylib(t.Position),
            Target = RaylibSpace.ToRaylib(t.Position + t.Forward),
            Up = RaylibSpace.ToRaylib(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    // Faded models after the solid ones and the sky. Each first lays its depth alone, so only its
    // nearest faces are blended: a see-through body, not a tangle of every box behind the others.
    private void DrawSeeThrough(Lighting lighting, Vector3 eye)
    {
        var begun = false;
        foreach (var model in BoxModel.All)
        {
            if (model.Opacity >= 1f || model.Opacity <= 0f) continue;
            if (!begun) _cutout.Begin();
            begun = true;
            var light = model.Unlit ? lighting.Unlit : lighting;
            Rlgl.ColorMask(false, false, false, false);
            DrawModel(model, light, eye);
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(true, true, true, true);
            DrawModel(model, light, eye);
            Rlgl.DrawRenderBatchActive();
        }
        if (!begun) return;
        Rlgl.SetTexture(0);
        _cutout.End();
    }

    private void DrawModel(BoxModel model, Lighting lighting, Vector3 eye)
    {
        if (model.Boxes.Count == 0) return;
        var texture = model.Texture != null ? textures.Get(model.Texture) : null;
        var size = texture is { } tex ? new Vector2(tex.Width, tex.Height) : Vector2.Zero;
        var matrix = model.Transform.LocalToWorld;
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var box in model.Boxes)
        {
            var surface = Multiply(box.Colour, model.Tint.WithAlpha(model.Tint.A * model.Opacity));
            for (var f = 0; f < BoxGeometry.FaceCount; f++)
            {
                if (!BoxGeometry.IsDrawn(box, f)) continue;
                var q = BoxGeometry.Face(box, f, matrix, box.Faces != null ? size : Vector2.Zero);
                // GL would cull it anyway; leaving it out here saves its lighting, fog and vertices.
                if (!q.IsFrontSeenFrom(eye)) continue;
                var lit = lighting.Light(surface, q.Normal);
                Rlgl.Normal3f(q.Normal.X, q.Normal.Y, -q.Normal.Z);
                Vertex(q.C0, q.Uv0, lighting, lit, eye);
                Vertex(q.C1, q.Uv1, lighting, lit, eye);
                Vertex(q.C2, q.Uv2, lighting, lit, eye);
                Vertex(q.C3, q.Uv3, lighting, lit, eye);
            }
        }
        Rlgl.End();
    }

    // Distances are the same on both sides of the mirror, so fog can be measured in Raylib space.
    private static void Vertex(Vector3 p, Vector2 uv, Lighting lighting, Rendering.Color lit, Vector3 eye)
    {
        var c = RaylibSpace.ToRaylib(lighting.Fog(lit, Vector3.Distance(p, eye)));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void DrawLabel(Camera camera, Label3D label, int height)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var screen = camera.WorldToScreenPoint(label.Transform.Position);
        if (screen.Z <= camera.NearClipPlane) return;
        var pixelsPerUnit = height / (2f * MathF.Tan(camera.FieldOfView * MathF.PI / 360f)) / screen.Z;
        var size = label.Height * pixelsPerUnit;
        if (size < 4f) return;
        var measured = text.Measure(label.Text, size, label.Bold);
        var topLeft = new Vector2(screen.X - measured.X * 0.5f, height - screen.Y - measured.Y * 0.5f);
        text.Draw(label.Text, topLeft, size, RaylibSpace.ToRaylib(label.Colour), label.Bold, label.Outline);
    }

    public void Dispose()
    {
        _map.Dispose();
        _cutout.Dispose();
    }

    private static Rendering.Color Multiply(Rendering.Color a, Rendering.Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

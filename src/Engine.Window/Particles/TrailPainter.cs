using System.Numerics;
using Brickfire.Engine.Particles;
using Raylib_cs;

namespace Brickfire.Engine.Window.Particles;

/// <summary>
/// Draws every trail as a ribbon turned towards the eye, blended ones first, then additive ones
/// without writing depth; near the eye a ribbon fades (<see cref="NearFade"/>). Call inside the 3D pass.
/// </summary>
public static class TrailPainter
{
    public static void Draw(Rendering.Camera camera)
    {
        var trails = TrailRenderer.All;
        if (trails.Count == 0) return;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // a ribbon is seen from both sides
        DrawPass(trails, additive: false, eye, forward);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
        DrawPass(trails, additive: true, eye, forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// The two edges of the ribbon at a point: across the trail's direction there and across the
    /// line of sight, half the width either side, so the ribbon shows its full width to the eye.
    /// </summary>
    internal static (Vector3 Left, Vector3 Right) Edges(Vector3 point, Vector3 along, Vector3 eye, float width)
    {
        var side = Vector3.Cross(along, eye - point);
        if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(along, Vector3.UnitY);
        if (side.LengthSquared() < 1e-12f) side = Vector3.UnitX;
        side = Vector3.Normalize(side) * (width * 0.5f);
        return (point - side, point + side);
    }

    private static void DrawPass(IReadOnlyList<TrailRenderer> trails, bool additive, Vector3 eye, Vector3 forward)
    {
        foreach (var trail in trails)
        {
            if (trail.Additive != additive || trail.Points.Count < 2) continue;
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin((int)DrawMode.Quads);
            var points = trail.Points;
            for (var i = 0; i + 1 < points.Count; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var along = b.Position - a.Position;
                if (along.LengthSquared() < 1e-12f) continue;
                var (al, ar) = Edges(a.Position, along, eye, trail.WidthOf(a));
                var (bl, br) = Edges(b.Position, along, eye, trail.WidthOf(b));
                var ca = RaylibSpace.ToRaylib(NearFade.Apply(trail.ColourOf(a), NearFade.Share(a.Position, eye, forward), additive));
                var cb = RaylibSpace.ToRaylib(NearFade.Apply(trail.ColourOf(b), NearFade.Share(b.Position, eye, forward), additive));
                Corner(al, ca);
                Corner(ar, ca);
                Corner(br, cb);
                Corner(bl, cb);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(Vector3 engine, Color colour)
    {
        var p = RaylibSpace.ToRaylib(engine);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

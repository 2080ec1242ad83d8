using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Raylib_cs;

namespace Brickfire.Engine.Window.Particles;

/// <summary>
/// Draws every live particle of the enabled systems inside the 3D pass, depth-tested against the map
/// and before the interface: blended ones first, then additive ones (flashes, fire) without writing
/// depth so they glow through each other. Particles fade out as they come up to the eye
/// (<see cref="NearFade"/>), so a blast at the camera does not paint the view over with flat squares.
/// </summary>
public static class ParticlePainter
{
    public static void Draw(Camera camera)
    {
        var systems = ParticleSystem.All;
        if (systems.Count == 0) return;
        var view = new View(camera.Transform.Position, camera.Transform.Forward, camera.Transform.Right, camera.Transform.Up);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // billboards are seen from both sides after the mirror into Raylib space
        DrawPass(systems, additive: false, view);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
        DrawPass(systems, additive: true, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private readonly record struct View(Vector3 Eye, Vector3 Forward, Vector3 Right, Vector3 Up)
    {
        /// <summary>The particle's colour as drawn from here, faded near the eye; none when it is not drawn.</summary>
        public Raylib_cs.Color? Colour(ParticleSystem system, in Particle p, Vector3 position)
        {
            var share = NearFade.Share(position, Eye, Forward);
            if (share <= 0f) return null;
            return RaylibSpace.ToRaylib(NearFade.Apply(system.ColourOf(p), share, system.Additive));
        }
    }

    private static void DrawPass(IReadOnlyList<ParticleSystem> systems, bool additive, View view)
    {
        foreach (var system in systems)
        {
            if (system.Additive != additive || system.ParticleCount == 0) continue;
            if (system.RenderMode == ParticleRenderMode.Cube) DrawCubes(system, view);
            else DrawBillboards(system, view);
        }
    }

    private static void DrawCubes(ParticleSystem system, View view)
    {
        foreach (var p in system.Particles)
        {
            var size = system.SizeOf(p);
            if (size <= 0f) continue;
            var position = system.WorldPositionOf(p);
            if (view.Colour(system, p, position) is not { } colour) continue;
            Raylib.DrawCube(RaylibSpace.ToRaylib(position), size, size, size, colour);
        }
    }

    private static void DrawBillboards(ParticleSystem system, View view)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var p in system.Particles)
        {
            var half = system.SizeOf(p) * 0.5f;
            if (half <= 0f) continue;
            var centre = system.WorldPositionOf(p);
            if (view.Colour(system, p, centre) is not { } c) continue;
            var r = view.Right * half;
            var u = view.Up * half;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(centre - r + u, 0f, 0f);
            Corner(centre - r - u, 0f, 1f);
            Corner(centre + r - u, 1f, 1f);
            Corner(centre + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 engine, float u, float v)
    {
        var p = RaylibSpace.ToRaylib(engine);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

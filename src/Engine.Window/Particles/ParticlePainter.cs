/*
 * Turns particles into camera-facing quads or cubes and submits them through rlgl in two passes
 * over the same system list. Draw sets the render state around the passes, DrawPass picks the
 * systems that belong to the current one, and positions stay in engine space until they are handed
 * to Raylib. Since rlgl queues vertices, state changes have to be paired with batch flushes.
 */
using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Raylib_cs;

namespace Brickfire.Engine.Window.Particles;

/// <summary>
/// Draws every live particle of the enabled systems: blended ones first, then additive ones (flashes,
/// fire) without writing depth so they glow through each other. Call inside the 3D pass.
/// </summary>
public static class ParticlePainter
{
    public static void Draw(Camera camera)
    {
        var systems = ParticleSystem.All;
        if (systems.Count == 0) return;
        // The camera's axes are shared by all billboards, which therefore lie parallel to the view
        // plane rather than turning towards the eye one by one.
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;

        // Draws what was queued earlier while its own culling state still holds.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling(); // billboards are seen from both sides after the mirror into Raylib space
        DrawPass(systems, additive: false, right, up);
        // Switching the blend mode also flushes the batch, so the blended pass is drawn before
        // depth writes go off on the next line.
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.DisableDepthMask();
        DrawPass(systems, additive: true, right, up);
        // The additive quads must be drawn before the depth mask and blend mode are restored, or
        // they would be drawn with the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawPass(IReadOnlyList<ParticleSystem> systems, bool additive, Vector3 right, Vector3 up)
    {
        foreach (var system in systems)
        {
            if (system.Additive != additive || system.ParticleCount == 0) continue;
            if (system.RenderMode == ParticleRenderMode.Cube) DrawCubes(system);
            else DrawBillboards(system, right, up);
        }
    }

    private static void DrawCubes(ParticleSystem system)
    {
        foreach (var p in system.Particles)
        {
            var size = system.SizeOf(p);
            if (size <= 0f) continue;
            var colour = RaylibSpace.ToRaylib(system.ColourOf(p));
            Raylib.DrawCube(RaylibSpace.ToRaylib(system.WorldPositionOf(p)), size, size, size, colour);
        }
    }

    private static void DrawBillboards(ParticleSystem system, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var p in system.Particles)
        {
            var half = system.SizeOf(p) * 0.5f;
            if (half <= 0f) continue;
            var c = RaylibSpace.ToRaylib(system.ColourOf(p));
            var centre = system.WorldPositionOf(p);
            var r = right * half;
            var u = up * half;
            // The colour stays current in rlgl, so setting it once serves all four corners. With a
            // size of 0.5, half is 0.25 and the quad spans 0.25 either side of the centre.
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

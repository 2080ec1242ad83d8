using System.Numerics;
using Brickfire.Engine.Rendering;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window;

/// <summary>
/// Flat per-face light for one frame: ambient plus the sun on faces turned towards it, then fog
/// towards the horizon colour with distance from the camera. Blocky art wants exactly this look.
/// </summary>
internal readonly record struct Lighting(
    Vector3 SunDirection, EngineColor Sun, EngineColor Ambient, float FogStart, float FogEnd, EngineColor FogColour)
{
    /// <summary>Used when a scene has no sun: light from high up and over the left shoulder.</summary>
    public static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    public static Lighting For(Camera camera, SunLight? sun)
    {
        var direction = sun != null ? sun.Direction : DefaultSunDirection;
        var colour = sun != null ? Scale(sun.Colour, sun.Intensity) : new EngineColor(0.9f, 0.88f, 0.84f);
        var ambient = sun != null ? sun.Ambient : new EngineColor(0.45f, 0.47f, 0.55f);
        return new Lighting(direction, colour, ambient, camera.FogStart, camera.FogEnd, camera.HorizonColour);
    }

    /// <summary>The same fog with no sun and full ambient light: surfaces keep their own colours.</summary>
    public Lighting Unlit => this with { Sun = new EngineColor(0, 0, 0), Ambient = EngineColor.White };

    /// <summary>A surface's colour under the sun and the ambient light, for a face with this outward normal.</summary>
    public EngineColor Light(EngineColor surface, Vector3 normal)
    {
        var facing = MathF.Max(0f, -Vector3.Dot(normal, SunDirection));
        return new EngineColor(
            surface.R * Math.Min(1f, Ambient.R + Sun.R * facing),
            surface.G * Math.Min(1f, Ambient.G + Sun.G * facing),
            surface.B * Math.Min(1f, Ambient.B + Sun.B * facing),
            surface.A);
    }

    /// <summary>A lit colour seen from this far away. Applied per corner, so large faces fade across their width.</summary>
    public EngineColor Fog(EngineColor lit, float distance)
    {
        if (FogStart <= 0f || FogEnd <= FogStart) return lit;
        return EngineColor.Lerp(lit, FogColour.WithAlpha(lit.A), (distance - FogStart) / (FogEnd - FogStart));
    }

    private static EngineColor Scale(EngineColor c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}

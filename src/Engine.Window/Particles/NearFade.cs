using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Window.Particles;

/// <summary>
/// Effects fade out as they come up to the eye, so fire or smoke at the camera does not paint the
/// view over with flat colour: nothing nearer than <see cref="Hidden"/> along the view, full colour
/// from <see cref="Solid"/> on.
/// </summary>
public static class NearFade
{
    public const float Hidden = 0.4f;
    public const float Solid = 2f;

    /// <summary>The share of an effect's colour drawn at a depth along the view.</summary>
    public static float Share(float depth) =>
        float.IsFinite(depth) ? Math.Clamp((depth - Hidden) / (Solid - Hidden), 0f, 1f) : 0f;

    /// <summary>The share for a point seen from an eye looking along <paramref name="forward"/>.</summary>
    public static float Share(Vector3 point, Vector3 eye, Vector3 forward) => Share(Vector3.Dot(point - eye, forward));

    /// <summary>Additive light fades by its colour, blended cover by its opacity.</summary>
    public static Color Apply(Color colour, float share, bool additive) => additive
        ? new Color(colour.R * share, colour.G * share, colour.B * share, colour.A)
        : colour.WithAlpha(colour.A * share);
}

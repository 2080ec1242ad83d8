using System.Numerics;
using EngineColor = Brickfire.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Brickfire.Engine.Window;

/// <summary>
/// The one place where the engine's left-handed frame (x right, y up, z forward) meets Raylib's
/// right-handed one: z is negated, which mirrors the scene and so reverses triangle winding.
/// </summary>
internal static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static RayColor ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}

namespace Brickfire.Engine.Window.UI;

/// <summary>Engine colours (0..1 floats) as Raylib's bytes.</summary>
internal static class UiColour
{
    public static Raylib_cs.Color ToRaylib(Rendering.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The same colour darkened, for shadows and pressed bevels.</summary>
    public static Rendering.Color Darker(Rendering.Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}

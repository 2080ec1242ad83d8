/*
 * Holds one colour and the arithmetic for shading, mixing and layering it. Lerp, Shade and Under
 * work in floats and return to bytes through Clamp, so overshoot saturates instead of wrapping.
 * Colour channels are not premultiplied, which is why Under has to weight them by alpha and divide
 * again.
 */
using System.Globalization;

namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>An 8-bit straight-alpha colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string text)
    {
        var digits = text.TrimStart('#');
        var value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // With eight digits the lowest byte is alpha: "#FF000080" gives R 255 and A 128. Any other
        // length is read as RRGGBB with alpha 255.
        return digits.Length == 8
            ? new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new Rgba((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Multiplies the colour channels (1 = unchanged, below darkens, above lightens).</summary>
    public Rgba Shade(float factor) => new(Clamp(R * factor), Clamp(G * factor), Clamp(B * factor), A);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        Clamp(a.R + (b.R - a.R) * t), Clamp(a.G + (b.G - a.G) * t),
        Clamp(a.B + (b.B - a.B) * t), Clamp(a.A + (b.A - a.A) * t));

    /// <summary>Paints <paramref name="top"/> over this colour with the given extra opacity.</summary>
    public Rgba Under(Rgba top, float opacity = 1f)
    {
        var ta = top.A / 255f * Math.Clamp(opacity, 0f, 1f);
        var ba = A / 255f;
        var outA = ta + ba * (1 - ta);
        // Two fully transparent inputs would otherwise divide by zero in Mix.
        if (outA <= 0) return Transparent;
        byte Mix(byte t, byte b) => Clamp((t * ta + b * ba * (1 - ta)) / outA);
        return new Rgba(Mix(top.R, R), Mix(top.G, G), Mix(top.B, B), Clamp(outA * 255));
    }

    private static byte Clamp(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}

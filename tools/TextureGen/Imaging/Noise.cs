namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>
/// Seeded hash noise. Value noise can wrap with a period so block tiles repeat without seams.
/// </summary>
public sealed class Noise(int seed)
{
    /// <summary>A repeatable value in [0, 1) for an integer lattice point.</summary>
    public float Hash(int x, int y, int salt = 0)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u ^ (uint)x * 0x85EBCA77u ^ (uint)y * 0xC2B2AE3Du ^ (uint)salt * 0x27D4EB2Fu;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smooth value noise in [0, 1) with lattice cells of <paramref name="cell"/> pixels, wrapping every <paramref name="period"/> pixels (0 = no wrap).</summary>
    public float Value(float x, float y, float cell, int period = 0, int salt = 0)
    {
        var fx = x / cell;
        var fy = y / cell;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = Smooth(fx - x0);
        var ty = Smooth(fy - y0);
        var cells = period > 0 ? Math.Max(1, (int)MathF.Round(period / cell)) : 0;
        float Corner(int cx, int cy) => cells > 0
            ? Hash(Wrap(cx, cells), Wrap(cy, cells), salt)
            : Hash(cx, cy, salt);
        var top = Lerp(Corner(x0, y0), Corner(x0 + 1, y0), tx);
        var bottom = Lerp(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>Three octaves of <see cref="Value"/>, roughly in [0, 1).</summary>
    public float Fractal(float x, float y, float cell, int period = 0, int salt = 0)
    {
        var sum = 0f;
        var weight = 0.55f;
        var total = 0f;
        for (var octave = 0; octave < 3 && cell >= 1; octave++, cell /= 2, weight *= 0.5f)
        {
            sum += Value(x, y, cell, period, salt + octave * 101) * weight;
            total += weight;
        }
        return sum / total;
    }

    private static int Wrap(int v, int n) => ((v % n) + n) % n;
    private static float Smooth(float t) => t * t * (3 - 2 * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

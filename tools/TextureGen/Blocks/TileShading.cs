using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>Shared tricks for 16x16 block tiles: colour ramps, mottling, bevels. All noise wraps at the tile edge.</summary>
public static class TileShading
{
    public const int Size = 16;

    /// <summary>A ramp of <paramref name="steps"/> shades from dark to light around a base colour.</summary>
    public static Rgba[] Ramp(Rgba colour, int steps = 5, float spread = 0.35f)
    {
        var ramp = new Rgba[steps];
        for (var i = 0; i < steps; i++)
            ramp[i] = colour.Shade(1 - spread + 2 * spread * i / (steps - 1));
        return ramp;
    }

    /// <summary>A 0..1 mix of soft blotches and single-pixel grain; the usual base for natural materials.</summary>
    public static float Grain(Noise noise, int x, int y, float cell = 4, float grain = 0.35f, int salt = 0) =>
        noise.Fractal(x, y, cell, Size, salt) * (1 - grain) + noise.Hash(x, y, salt + 7) * grain;

    public static Rgba Pick(Rgba[] ramp, float t) => ramp[Math.Clamp((int)(t * ramp.Length), 0, ramp.Length - 1)];

    /// <summary>Fills a rectangle with a mottled pick from a ramp.</summary>
    public static void Mottle(Canvas tile, Noise noise, Rgba[] ramp, float cell = 4, float grain = 0.35f,
        int x = 0, int y = 0, int w = Size, int h = Size, int salt = 0) =>
        tile.PaintRect(x, y, w, h, (i, j) => Pick(ramp, Grain(noise, x + i, y + j, cell, grain, salt)));

    /// <summary>Lightens the top and left edges and darkens the bottom and right ones of a rectangle.</summary>
    public static void Bevel(Canvas tile, int x, int y, int w, int h, float light = 1.25f, float dark = 0.7f)
    {
        for (var i = 0; i < w; i++)
        {
            tile[x + i, y] = tile[x + i, y].Shade(light);
            tile[x + i, y + h - 1] = tile[x + i, y + h - 1].Shade(dark);
        }
        for (var j = 1; j < h - 1; j++)
        {
            tile[x, y + j] = tile[x, y + j].Shade(light);
            tile[x + w - 1, y + j] = tile[x + w - 1, y + j].Shade(dark);
        }
    }

    /// <summary>Darkens pixels where the noise falls below a threshold: pits, cracks, stains.</summary>
    public static void Pits(Canvas tile, Noise noise, float threshold, float shade, int salt)
    {
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
            if (noise.Hash(x, y, salt) < threshold) tile[x, y] = tile[x, y].Shade(shade);
    }

    /// <summary>Dark pixels along a wandering line: cracks in stone and ice.</summary>
    public static void Crack(Canvas tile, Noise noise, int x, int y, int length, Rgba colour, int salt)
    {
        for (var step = 0; step < length; step++)
        {
            tile[((x % Size) + Size) % Size, ((y % Size) + Size) % Size] = colour;
            var turn = noise.Hash(step, salt, 3);
            if (turn < 0.4f) x++;
            else if (turn < 0.7f) y++;
            else { x++; y++; }
        }
    }
}

using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>
/// Draws a voxel world as 2:1 isometric cubes, far to near. Light comes from the upper left like
/// on the icons: tops brightest, the left (+z) faces mid, the right (+x) faces darkest, and tops
/// under a block toward the light sit in shadow.
/// </summary>
public sealed class IsometricView
{
    private const byte None = 0, Top = 1, Left = 2, Right = 3;
    private readonly int _a;
    private readonly byte[,] _faces;
    private readonly bool[,] _edges;

    /// <param name="cube">Half the cube's width in pixels (even); a cube is 2 * cube wide and tall.</param>
    public IsometricView(int cube)
    {
        if (cube < 2 || cube % 2 != 0) throw new ArgumentOutOfRangeException(nameof(cube), "Cube size must be even and at least 2.");
        _a = cube;
        (_faces, _edges) = Sprite(cube);
    }

    /// <summary>
    /// Draws <paramref name="world"/> with its centre at the canvas point (cx, cy). <paramref name="grade"/>
    /// gets each pixel and its distance from the camera, 0 (near corner) to 1 (far corner); blocks of the
    /// <paramref name="glowing"/> colour are left ungraded, and the centres of those seen are returned.
    /// </summary>
    public IReadOnlyList<(int X, int Y)> Draw(Canvas canvas, VoxelWorld world, int cx, int cy, Func<Rgba, float, Rgba>? grade = null, Rgba? glowing = null)
    {
        var lights = new List<(int, int)>();
        var n = world.Size;
        var noise = new Noise(7);
        var originX = cx;
        var originY = cy - n * _a / 2;
        var maxDepth = 2f * n + world.Height;
        for (var sum = 0; sum <= 2 * (n - 1) + world.Height - 1; sum++)
        for (var y = 0; y < world.Height; y++)
        for (var x = 0; x < n; x++)
        {
            var z = sum - y - x;
            if (z < 0 || z >= n || world[x, y, z] is not { } colour) continue;
            var showTop = !world.Solid(x, y + 1, z);
            var showLeft = !world.Solid(x, y, z + 1);
            var showRight = !world.Solid(x + 1, y, z);
            if (!showTop && !showLeft && !showRight) continue;
            var tint = 0.94f + 0.1f * noise.Hash(x, z, y);
            var lit = showTop && InLight(world, x, y, z);
            var left = originX + (x - z - 1) * _a;
            var top = originY + (x + z) * _a / 2 - (y + 1) * _a;
            var distance = 1 - (x + z + y) / maxDepth;
            var glows = colour == glowing;
            if (glows) lights.Add((left + _a, top + _a));
            for (var v = 0; v < 2 * _a; v++)
            for (var u = 0; u < 2 * _a; u++)
            {
                var face = _faces[u, v];
                if (face == None || (face == Top && !showTop) || (face == Left && !showLeft) || (face == Right && !showRight)) continue;
                var shade = face switch { Top => lit ? 1f : 0.72f, Left => 0.8f, _ => 0.62f } * tint;
                if (_edges[u, v]) shade *= face == Top ? 1.08f : 0.88f;
                var pixel = colour.Shade(shade);
                canvas[left + u, top + v] = grade == null || glows ? pixel : grade(pixel, distance);
            }
        }
        return lights;
    }

    // Toward the light is one step left (-x), one toward the viewer's left (+z) and one up per step.
    private static bool InLight(VoxelWorld world, int x, int y, int z)
    {
        for (var k = 1; y + k < world.Height; k++)
            if (world.Solid(x - k, y + k, z + k)) return false;
        return true;
    }

    // Which face each pixel of a cube's 2a x 2a sprite belongs to, and whether it borders another face.
    private static (byte[,], bool[,]) Sprite(int a)
    {
        var half = a / 2f;
        var faces = new byte[2 * a, 2 * a];
        for (var v = 0; v < 2 * a; v++)
        for (var u = 0; u < 2 * a; u++)
        {
            float pu = u + 0.5f, pv = v + 0.5f;
            if (MathF.Abs(pu - a) / a + MathF.Abs(pv - half) / half <= 1) faces[u, v] = Top;
            else if (pu < a && pv >= half + pu / 2 && pv < half + a + pu / 2) faces[u, v] = Left;
            else if (pu >= a && pv >= a + half - pu / 2 && pv < 2 * a + half - pu / 2) faces[u, v] = Right;
        }
        var edges = new bool[2 * a, 2 * a];
        for (var v = 0; v < 2 * a; v++)
        for (var u = 0; u < 2 * a; u++)
        {
            byte At(int i, int j) => i >= 0 && j >= 0 && i < 2 * a && j < 2 * a ? faces[i, j] : None;
            var f = faces[u, v];
            edges[u, v] = f != None && (At(u - 1, v) != f || At(u + 1, v) != f || At(u, v - 1) != f || At(u, v + 1) != f);
        }
        return (faces, edges);
    }
}

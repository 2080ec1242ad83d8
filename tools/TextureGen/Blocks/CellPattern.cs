using System.Numerics;
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Blocks;

/// <summary>
/// Jittered cells (Voronoi) that wrap at the tile edge: stones of cobble and gravel, cracked ice.
/// </summary>
public sealed class CellPattern
{
    private readonly Vector2[] _points;

    public CellPattern(Noise noise, int grid, float jitter = 0.8f)
    {
        _points = new Vector2[grid * grid];
        var cell = TileShading.Size / (float)grid;
        for (var j = 0; j < grid; j++)
        for (var i = 0; i < grid; i++)
            _points[j * grid + i] = new Vector2(
                (i + 0.5f + (noise.Hash(i, j, 41) - 0.5f) * jitter) * cell,
                (j + 0.5f + (noise.Hash(i, j, 43) - 0.5f) * jitter) * cell);
    }

    /// <summary>The nearest cell's index, and the gap between the second-nearest and nearest distances (small near a border).</summary>
    public (int Cell, float Edge) At(int x, int y)
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        var best = float.MaxValue;
        var second = float.MaxValue;
        var bestCell = 0;
        for (var k = 0; k < _points.Length; k++)
        for (var oy = -1; oy <= 1; oy++)
        for (var ox = -1; ox <= 1; ox++)
        {
            var d = Vector2.Distance(p, _points[k] + new Vector2(ox, oy) * TileShading.Size);
            if (d < best) { second = best; best = d; bestCell = k; }
            else if (d < second) second = d;
        }
        return (bestCell, second - best);
    }
}

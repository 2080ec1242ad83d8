namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>Ground shapes built as stacked layers: hills, rock outcrops and the mountains that close a map in.</summary>
public static class Terrain
{
    /// <summary>A terraced hill: elliptic layers shrinking upwards from feet height y.</summary>
    public static void Hill(MapScript s, string block, int cx, int cz, int rx, int rz, int y, int height)
    {
        for (var k = 0; k < height; k++)
        {
            var scale = 1f - (float)k / height;
            Ellipse(s, block, cx, cz, rx * scale, rz * scale, y + k);
        }
    }

    /// <summary>One flat elliptic layer, written as one fill per run of rows of equal width.</summary>
    public static void Ellipse(MapScript s, string block, int cx, int cz, float rx, float rz, int y)
    {
        if (rx < 0.5f || rz < 0.5f) return;
        var rows = new List<(int Z, int HalfWidth)>();
        for (var dz = -(int)rz; dz <= (int)rz; dz++)
        {
            var t = 1f - dz * dz / (rz * rz);
            if (t < 0) continue;
            rows.Add((cz + dz, (int)MathF.Round(rx * MathF.Sqrt(t))));
        }
        for (var i = 0; i < rows.Count;)
        {
            var j = i;
            while (j + 1 < rows.Count && rows[j + 1].HalfWidth == rows[i].HalfWidth) j++;
            var w = rows[i].HalfWidth;
            s.Fill(block, cx - w, y, rows[i].Z, cx + w, y, rows[j].Z);
            i = j + 1;
        }
    }

    /// <summary>
    /// A ridge of rock along the edge of a box, in segments of varying height with snow on the
    /// highest ones; depth is how far it reaches into the map.
    /// </summary>
    public static void Ridge(MapScript s, int x0, int z0, int x1, int z1, int y, int minHeight, int maxHeight, int seed)
    {
        var alongX = x1 - x0 >= z1 - z0;
        var length = alongX ? x1 - x0 + 1 : z1 - z0 + 1;
        for (var a = 0; a < length; a += 4)
        {
            var h = minHeight + StreetProps.Hash(a, seed, seed) % (maxHeight - minHeight + 1);
            var b = Math.Min(a + 3, length - 1);
            var (sx0, sz0, sx1, sz1) = alongX ? (x0 + a, z0, x0 + b, z1) : (x0, z0 + a, x1, z0 + b);
            s.Fill("stone", sx0, y, sz0, sx1, y + h - 1, sz1);
            s.Fill(h >= maxHeight - 1 ? "snow" : "dark_stone", sx0, y + h, sz0, sx1, y + h, sz1);
        }
    }
}

namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>Small things that make a place look lived in: lamps, crates, barrels of hay, benches, flowers.</summary>
public static class StreetProps
{
    public static void Lamp(MapScript s, int x, int y, int z, int height = 3)
    {
        s.Fill("log", x, y, z, x, y + height - 1, z);
        s.Block("lamp", x, y + height, z);
    }

    /// <summary>Crates in a small pile: a row of three with one on top.</summary>
    public static void Crates(MapScript s, int x, int y, int z, bool alongX)
    {
        int dx = alongX ? 1 : 0, dz = alongX ? 0 : 1;
        s.Fill("crate", x, y, z, x + dx * 2, y, z + dz * 2);
        s.Block("crate", x + dx, y + 1, z + dz);
        s.Block("crate", x + dz, y, z + dx);
    }

    /// <summary>Grass and flowers scattered over the open grass of a patch; paths and floors are left bare.</summary>
    public static void Flowers(MapScript s, int x0, int z0, int x1, int z1, int y, int seed)
    {
        var plants = new[] { "tall_grass", "flower_red", "tall_grass", "flower_yellow", "tall_grass" };
        var grass = s.Id("grass");
        var n = 0;
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            var h = Hash(x, z, seed);
            if (h % 5 != 0 || s.Grid.Get(x, y - 1, z) != grass || s.Grid.Get(x, y, z) != 0) continue;
            s.Block(plants[(h / 3 + n++) % plants.Length], x, y, z);
        }
    }

    public static void Fountain(MapScript s, int cx, int y, int cz, int r)
    {
        s.Fill("stone_bricks", cx - r, y - 2, cz - r, cx + r, y - 2, cz + r);
        s.Walls("stone_bricks", cx - r, y - 1, cz - r, cx + r, y, cz + r);
        // a ledge round the inside of the rim: whoever falls into the basin climbs out one block at a time
        s.Walls("stone_bricks", cx - r + 1, y - 1, cz - r + 1, cx + r - 1, y - 1, cz + r - 1);
        s.Water(cx - r + 2, y - 1, cz - r + 2, cx + r - 2, y - 1, cz + r - 2);
        s.Fill("stone_bricks", cx, y - 1, cz, cx, y + 1, cz);
        s.Fill("stone_bricks", cx - 1, y + 1, cz, cx + 1, y + 1, cz);
        s.Fill("stone_bricks", cx, y + 1, cz - 1, cx, y + 1, cz + 1);
        s.Water(cx, y + 2, cz, cx, y + 2, cz);
    }

    public static int Hash(int x, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 73856093) ^ (uint)(z * 19349663) ^ (uint)(seed * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (int)(h & 0x7fffffff);
        }
    }
}

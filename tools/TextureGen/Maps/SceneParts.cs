using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Maps.MapColours;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>Things every map scene places: trees, houses with stepped roofs, wall rings.</summary>
public static class SceneParts
{
    public static void Tree(VoxelWorld w, int x, int z, int trunk = 3)
    {
        var y = w.SurfaceAt(x, z);
        w.Fill(x, y, z, 1, trunk, 1, Log);
        w.Fill(x - 1, y + trunk - 1, z - 1, 3, 2, 3, Leaves);
        w.Fill(x, y + trunk + 1, z, 1, 1, 1, Leaves.Shade(1.15f));
        foreach (var (dx, dz) in new[] { (-2, 0), (2, 0), (0, -2), (0, 2) })
            w[x + dx, y + trunk, z + dz] = Leaves.Shade(0.9f);
    }

    /// <summary>A house: walls of <paramref name="wall"/>, windows, a door on the +x side and a stepped roof.</summary>
    public static void House(VoxelWorld w, int x, int z, int width, int depth, int storeys, Rgba wall, Rgba roof)
    {
        var floors = storeys * 2 + 1;
        w.Fill(x, 1, z, width, floors, depth, wall);
        for (var j = 2; j < floors; j += 2)
        for (var i = 1; i < width - 1; i += 2)
        {
            w[x + i, j, z + depth - 1] = Glass;
            w[x + width - 1, j, z + Math.Min(i, depth - 2)] = Glass;
        }
        w.Fill(x + width - 1, 1, z + depth / 2, 1, 2, 1, Planks.Shade(0.7f));
        for (var step = 0; step * 2 < Math.Min(width, depth) + 1; step++)
            w.Fill(x - 1 + step, floors + 1 + step, z - 1 + step, width + 2 - 2 * step, 1, depth + 2 - 2 * step, step % 2 == 0 ? roof : roof.Shade(0.9f));
    }

    /// <summary>A hollow rectangle of wall <paramref name="height"/> tall standing on layer <paramref name="y"/>.</summary>
    public static void WallRing(VoxelWorld w, int x, int y, int z, int width, int depth, int height, Rgba colour)
    {
        w.Fill(x, y, z, width, height, 1, colour);
        w.Fill(x, y, z + depth - 1, width, height, 1, colour);
        w.Fill(x, y, z, 1, height, depth, colour);
        w.Fill(x + width - 1, y, z, 1, height, depth, colour);
    }
}

/*
 * Builds the old town as a voxel grid in passes: ground and streets, then the square with its
 * fountain, then lamp posts, then houses and trees. Later writes replace earlier cells, so the
 * cobbles must follow the streets to cover the crossing. VoxelWorld drops writes beyond its edges.
 */
using static Brickfire.Tools.TextureGen.Maps.MapColours;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>Crossing streets round a cobbled square with a fountain, houses with red roofs in each block.</summary>
public static class OldTownScene
{
    public static VoxelWorld Build(int size)
    {
        var w = new VoxelWorld(size, 12);
        var c = size / 2;
        w.Fill(0, 0, 0, size, 1, size, Grass);
        for (var i = 0; i < size; i++)
        for (var k = 0; k < size; k++)
        {
            var street = Math.Abs(i - c) <= 1 || Math.Abs(k - c) <= 1 || Math.Abs(i - c) % 12 == 0 || Math.Abs(k - c) % 12 == 0;
            if (street) w[i, 0, k] = Asphalt;
            if ((i == c && k % 3 != 0) || (k == c && i % 3 != 0)) w[i, 0, k] = Marking;
        }
        w.Fill(c - 4, 0, c - 4, 9, 1, 9, Cobble);
        SceneParts.WallRing(w, c - 2, 1, c - 2, 5, 5, 1, Stone);
        w.Fill(c - 1, 1, c - 1, 3, 1, 3, Water);
        w.Fill(c, 1, c, 1, 3, 1, Stone.Shade(1.1f));
        w[c, 4, c] = Water.Shade(1.3f);
        // Starting 48 below the centre, a multiple of 12, keeps the lamps beside the street
        // crossings.
        for (var i = c - 48; i < size; i += 12)
        for (var k = c - 48; k < size; k += 12)
            if (i > 0 && k > 0 && i != c && k != c)
            {
                w.Fill(i - 2, 1, k - 2, 1, 3, 1, Metal);
                w[i - 2, 4, k - 2] = Lamp;
            }
        var palettes = new[] { (Plaster, Roof), (Brick, RoofDark), (Plaster, RoofDark), (Brick, Roof) };
        var block = 0;
        for (var bx = c - 48; bx < size; bx += 12)
        for (var bz = c - 48; bz < size; bz += 12)
        foreach (var (ox, oz) in new[] { (2, 2), (2, 7), (7, 2), (7, 7) })
        {
            var x = bx + ox;
            var z = bz + oz;
            // Skips lots that cross the edge and the four nearest the square: x = c + 2 gives 4,
            // under 6, but x = c + 7 gives 9.
            if (x < 0 || z < 0 || x + 4 > size || z + 4 > size || Math.Abs(x + 2 - c) < 6 && Math.Abs(z + 2 - c) < 6) continue;
            // Skipped lots don't advance the counter. The palette uses its old value, the lines
            // below its new one.
            var (wall, roof) = palettes[block++ % palettes.Length];
            if (block % 5 == 0) SceneParts.Tree(w, x + 1, z + 1);
            else SceneParts.House(w, x, z, 3 + block % 2, 3, 1 + block % 3 / 2, wall, roof);
        }
        return w;
    }
}

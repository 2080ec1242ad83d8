/*
 * Builds a voxel scene of a 24 x 24 arena centred in a larger dark floor with pillars around it.
 * Layer 0 is floor and everything else stands from layer 1 up. Later writes replace earlier ones,
 * so the steps run from ground to detail.
 */
using static Brickfire.Tools.TextureGen.Maps.MapColours;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>A walled concrete arena with crates and low cover, lamps on the corners.</summary>
public static class BlockArenaScene
{
    public static VoxelWorld Build(int size)
    {
        var w = new VoxelWorld(size, 10);
        // Offset of the arena's first cell on both axes: size 64 gives 20, so the arena spans 20
        // to 43.
        var m = (size - 24) / 2;
        w.Fill(0, 0, 0, size, 1, size, DarkStone);
        // Pillars sit on a 4-block grid, thinned to a third, and stay clear of the arena and a
        // margin around it.
        for (var i = 0; i < size; i += 4)
        for (var k = 0; k < size; k += 4)
            if ((i / 4 + k / 4) % 3 == 0 && (i < m - 2 || k < m - 2 || i > m + 25 || k > m + 25))
            {
                var tall = (i * 7 + k * 3) % 5 == 0;
                w.Fill(i, 1, k, 2, tall ? 4 : 1 + (i + k) % 2, 2, DarkStone.Shade(1.15f));
                if (tall) w[i, 5, k] = Lamp;
            }
        for (var i = 0; i < 24; i++)
        for (var k = 0; k < 24; k++)
            w[m + i, 0, m + k] = (i / 3 + k / 3) % 2 == 0 ? Concrete : Metal;
        for (var i = 1; i < 23; i++)
        {
            // Overwrites the checkerboard one cell in from its edge with alternating stripes.
            w[m + i, 0, m + 1] = w[m + i, 0, m + 22] = w[m + 1, 0, m + i] = w[m + 22, 0, m + i] = i % 2 == 0 ? Hazard : DarkStone;
        }
        SceneParts.WallRing(w, m, 1, m, 24, 24, 3, DarkStone.Shade(1.3f));
        foreach (var (x, z) in new[] { (0, 0), (23, 0), (0, 23), (23, 23) })
        {
            w.Fill(m + x, 1, m + z, 1, 5, 1, Metal);
            w[m + x, 6, m + z] = Lamp;
        }
        w.Fill(m + 10, 1, m + 10, 4, 1, 4, Metal.Shade(1.2f));
        w.Fill(m + 11, 2, m + 11, 2, 2, 2, Hazard);
        foreach (var (x, z, h) in new[] { (5, 5, 2), (17, 5, 1), (5, 17, 1), (17, 17, 2), (11, 4, 1), (4, 11, 2), (18, 12, 2), (12, 18, 1) })
        {
            w.Fill(m + x, 1, m + z, 2, h, 2, Crate);
            w.Fill(m + x, h + 1, m + z, 1, 1, 1, Crate.Shade(0.85f));
        }
        // A dx of 1 makes the piece 3 long in z, otherwise it is 3 long in x.
        foreach (var (x, z, dx, dz) in new[] { (7, 12, 1, 0), (16, 11, 1, 0), (11, 7, 0, 1), (12, 16, 0, 1) })
            w.Fill(m + x, 1, m + z, dx == 1 ? 1 : 3, 1, dz == 1 ? 1 : 3, Concrete.Shade(1.1f));
        return w;
    }
}

/*
 * Builds the landscape in passes: terrain columns shaped by RiverOffset and noise, then bridges,
 * bases and trees. Later passes overwrite earlier ones, so a base replaces any bridge end inside
 * its footprint. Trees come last because SceneParts.Tree stands on the surface it finds. The bases
 * reach from c - 13 to c + 13, so a size of 28 just holds them.
 */
using Brickfire.Tools.TextureGen.Imaging;
using static Brickfire.Tools.TextureGen.Maps.MapColours;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>Rolling grass with a river down the middle, two bridges, a red base on the far bank and a blue one on the near.</summary>
public static class TwinBasesScene
{
    public static VoxelWorld Build(int size)
    {
        var w = new VoxelWorld(size, 12);
        var c = size / 2;
        var noise = new Noise(11);
        for (var i = 0; i < size; i++)
        for (var k = 0; k < size; k++)
        {
            var river = RiverOffset(i, k, c);
            var bank = Math.Abs(river);
            var hills = (int)(noise.Fractal(i, k, 9) * 4) + (bank > 10 ? (bank - 10) / 5 : 0);
            // Water lies at y = 1, level with the top cell of the flat banks beside it.
            if (bank <= 1) { w.Column(i, k, 1, Sand.Shade(0.8f)); w[i, 1, k] = Water; continue; }
            var top = 2 + (bank <= 3 ? 0 : Math.Min(hills, 4));
            w.Column(i, k, top, Dirt);
            w[i, top - 1, k] = bank <= 2 ? Sand : top >= 6 ? Snow : Grass;
        }
        foreach (var bridgeZ in new[] { c - 6, c + 5 })
        for (var i = c - 4; i <= c + 4; i++)
        {
            // Integer division shifts the bridge at c - 6 by -2 cells and the one at c + 5 by 1.
            w[i + (bridgeZ - c) / 3, 2, bridgeZ] = w[i + (bridgeZ - c) / 3, 2, bridgeZ + 1] = Planks;
            w[i + (bridgeZ - c) / 3, 3, bridgeZ - 1] = w[i + (bridgeZ - c) / 3, 3, bridgeZ + 2] = Log;
        }
        Base(w, c - 9, c, RedTeam);
        Base(w, c + 9, c, BlueTeam);
        var n = new Noise(5);
        for (var i = 1; i < size - 1; i += 3)
        for (var k = 1; k < size - 1; k += 3)
        {
            var x = i + (int)(n.Hash(i, k) * 2);
            var z = k + (int)(n.Hash(k, i) * 2);
            // The single | binds tighter than &&, so being clear of the bases along one axis is
            // enough.
            if (n.Hash(i, k, 3) < 0.2f && Math.Abs(RiverOffset(x, z, c)) > 4 && Math.Abs(x - c) > 16 | Math.Abs(z - c) > 9)
                SceneParts.Tree(w, x, z, 2 + (int)(n.Hash(x, z, 4) * 2));
        }
        return w;
    }

    // Signed distance in cells from the river's middle line, which wanders along z.
    private static int RiverOffset(int x, int z, int c) => x - c - (int)MathF.Round(MathF.Sin(z * 0.25f) * 1.5f);

    private static void Base(VoxelWorld w, int cx, int cz, Rgba team)
    {
        w.Fill(cx - 4, 0, cz - 5, 9, 3, 11, Dirt);
        // Clears any hill above the platform up to the grid's top.
        w.Fill(cx - 4, 3, cz - 5, 9, w.Height - 3, 11, null);
        w.Fill(cx - 4, 2, cz - 5, 9, 1, 11, Stone);
        SceneParts.WallRing(w, cx - 4, 3, cz - 5, 9, 11, 2, team);
        // The gap spans the full width and opens both end walls; cut later, it would go through
        // the keep.
        w.Fill(cx - 4, 3, cz - 1, 9, 2, 3, null);
        w.Fill(cx - 1, 3, cz - 1, 3, 4, 3, team.Shade(0.8f));
        w.Fill(cx, 7, cz, 1, 5, 1, Log);
        w.Fill(cx + 1, 10, cz, 3, 2, 1, team.Shade(1.35f));
        foreach (var dz in new[] { -3, 3 })
            w.Fill(cx - 2, 3, cz + dz, 5, 1, 1, Sandbags);
    }
}

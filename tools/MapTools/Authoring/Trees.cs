/*
 * Writes trees and bushes as a few overlapping boxes into the given MapScript, with no state kept
 * between calls. Oak and Pine lay the leaves first and the trunk last, because the log must
 * replace the leaves in the middle column.
 */
namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>Trees and bushes standing on the ground at feet height y.</summary>
public static class Trees
{
    public static void Oak(MapScript s, int x, int y, int z, int trunk = 4)
    {
        var top = y + trunk;
        s.Fill("leaves", x - 2, top - 2, z - 2, x + 2, top - 1, z + 2);
        // Rounds off the upper of the two wide layers; the clear leaves air in those four cells,
        // whatever stood there before.
        foreach (var (cx, cz) in new[] { (-2, -2), (-2, 2), (2, -2), (2, 2) })
            s.Clear(x + cx, top - 1, z + cz, x + cx, top - 1, z + cz);
        s.Fill("leaves", x - 1, top, z - 1, x + 1, top, z + 1);
        s.Fill("leaves", x, top + 1, z - 1, x, top + 1, z + 1);
        s.Fill("leaves", x - 1, top + 1, z, x + 1, top + 1, z);
        s.Fill("log", x, y, z, x, top - 1, z);
    }

    /// <summary>A tall narrow tree: a trunk wrapped in shrinking leaf layers.</summary>
    public static void Pine(MapScript s, int x, int y, int z, int height = 7)
    {
        for (var k = 0; k < height - 2; k++)
        {
            // At height 7 the radii from y + 2 upwards are 2, 2, 1, 0, 0; the log then covers the
            // middle up to y + 5.
            var r = k < 2 ? 2 : k < height - 4 ? 1 : 0;
            var ly = y + 2 + k;
            if (r == 0) s.Block("leaves", x, ly, z);
            else s.Fill("leaves", x - r, ly, z - r, x + r, ly, z + r);
        }
        s.Block("leaves", x, y + height, z);
        s.Fill("log", x, y, z, x, y + height - 2, z);
    }

    /// <summary>
    /// (x, z) is the low corner here, not the middle as for the trees.
    /// </summary>
    public static void Bush(MapScript s, int x, int y, int z, int width = 2)
    {
        s.Fill("leaves", x, y, z, x + width - 1, y, z + width - 1);
    }
}

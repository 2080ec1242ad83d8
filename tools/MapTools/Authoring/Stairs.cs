namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>Block staircases: one block up per step, climbed with the automatic jump.</summary>
public static class Stairs
{
    /// <summary>
    /// Steps going up from feet height y at (x, z) in direction (dx, dz), each a solid column, the
    /// flight <paramref name="width"/> blocks wide to the right of the direction.
    /// </summary>
    public static void Up(MapScript s, string block, int x, int y, int z, int dx, int dz, int steps, int width)
    {
        int px = Math.Abs(dz), pz = Math.Abs(dx);
        for (var i = 0; i < steps; i++)
        {
            int sx = x + dx * i, sz = z + dz * i;
            s.Fill(block, sx, y - 1, sz, sx + px * (width - 1), y + i, sz + pz * (width - 1));
        }
        var mid = width / 2;
        // The foot node stands two blocks out: from one block out the line up to the head node cuts
        // the edge of the upper steps and the linker sees no way up; from two out it clears flights
        // of up to three steps (longer ones need nodes along them).
        s.HintWaypoint(x - dx * 2 + px * mid, y, z - dz * 2 + pz * mid);
        s.HintWaypoint(x + dx * steps + px * mid, y + steps, z + dz * steps + pz * mid);
    }
}

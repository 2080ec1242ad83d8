/*
 * Turns a HousePlan into the map statements of one house. Build lays the floor, empties the inside
 * and raises the walls, then calls helpers that overwrite or cut into what already stands, so a
 * later statement wins wherever two boxes overlap. The helpers share only the plan and the
 * MapScript, and work out their positions from the plan instead of looking at the grid. Door and
 * Divider also record waypoint hints, which WaypointPlacer uses only where the spot can be reached
 * on foot.
 */
namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>Builds houses with rooms, doors, windows and roofs.</summary>
public static class Houses
{
    public static void Build(MapScript s, HousePlan p)
    {
        // Both ends are inclusive: with Y 3 and Height 4 the walls fill 3 to 6, and the roof
        // methods start at 7.
        int y = p.Y, top = p.Y + p.Height - 1;
        s.Fill(p.Floor, p.X0, y - 1, p.Z0, p.X1, y - 1, p.Z1);
        // Only the inside is emptied, one block in from each wall, so ground or props standing
        // there do not end up in the rooms.
        s.Clear(p.X0 + 1, y, p.Z0 + 1, p.X1 - 1, top, p.Z1 - 1);
        s.Walls(p.Wall, p.X0, y, p.Z0, p.X1, top, p.Z1);
        // The trim replaces the wall block in the corner columns, so it has to follow the walls.
        foreach (var (x, z) in new[] { (p.X0, p.Z0), (p.X0, p.Z1), (p.X1, p.Z0), (p.X1, p.Z1) })
            s.Fill(p.Trim, x, y, z, x, top, z);
        Windows(s, p);
        if (p.TwoRooms) Divider(s, p);
        Furniture(s, p);
        // Cut after the windows, so the opening also removes glass that lies in its way.
        Door(s, p);
        switch (p.RoofShape)
        {
            case RoofShape.Flat: FlatRoof(s, p); break;
            case RoofShape.Gable: GableRoof(s, p); break;
            default: PyramidRoof(s, p); break;
        }
    }

    // Windows every third block at eye height, leaving the corners and the door's neighbours solid.
    private static void Windows(MapScript s, HousePlan p)
    {
        var wy = p.Y + 1;
        // With X0 10 and X1 18 the panes land at 12 and 15; 18 is past the limit of 16. A wall
        // shorter than five blocks gets none.
        for (var x = p.X0 + 2; x <= p.X1 - 2; x += 3)
        {
            s.Block("glass", x, wy, p.Z0);
            s.Block("glass", x, wy, p.Z1);
        }
        for (var z = p.Z0 + 2; z <= p.Z1 - 2; z += 3)
        {
            s.Block("glass", p.X0, wy, z);
            s.Block("glass", p.X1, wy, z);
        }
    }

    private static void Door(MapScript s, HousePlan p)
    {
        // A door in line with the dividing wall would open onto its end: it moves one block along.
        var inLine = p.TwoRooms && (p.Door is WallSide.West or WallSide.East
            ? p.Width < p.Depth && p.Z0 + p.DoorOffset == (p.Z0 + p.Z1) / 2
            : p.Width >= p.Depth && p.X0 + p.DoorOffset == (p.X0 + p.X1) / 2);
        // The test above repeats Divider's choice of axis and its midpoint, so the two must change
        // together. With Z0 0, Z1 10 and a divider across z, the wall stands at 5, and a west door
        // at offset 5 moves to 6.
        var offset = p.DoorOffset + (inLine ? 1 : 0);
        // (ox, oz) is the unit step out of the house through the chosen wall; the offset counts
        // from that wall's low end.
        var (x, z, ox, oz) = p.Door switch
        {
            WallSide.West => (p.X0, p.Z0 + offset, -1, 0),
            WallSide.East => (p.X1, p.Z0 + offset, 1, 0),
            WallSide.South => (p.X0 + offset, p.Z0, 0, -1),
            _ => (p.X0 + offset, p.Z1, 0, 1),
        };
        // A door widens along its wall only: for a west door oz is 0, so wx stays x while wz grows
        // by DoorWidth - 1.
        int wx = x + Math.Abs(oz) * (p.DoorWidth - 1), wz = z + Math.Abs(ox) * (p.DoorWidth - 1);
        s.Fill(p.Floor, x, p.Y - 1, z, wx, p.Y - 1, wz);
        // Two blocks high is the headroom WaypointPlacer asks of a cell to stand in.
        s.Clear(x, p.Y, z, wx, p.Y + 1, wz);
        // One hint two blocks outside and one two blocks inside, both level with the door's first
        // block.
        s.HintWaypoint(x + ox * 2, p.Y, z + oz * 2);
        s.HintWaypoint(x - ox * 2, p.Y, z - oz * 2);
    }

    // The dividing wall runs across the longer side, with a doorway in its middle.
    private static void Divider(MapScript s, HousePlan p)
    {
        int top = p.Y + p.Height - 1;
        // A square house counts as wider, so its divider stands at the middle x and runs along z.
        if (p.Width >= p.Depth)
        {
            var mx = (p.X0 + p.X1) / 2;
            var mz = (p.Z0 + p.Z1) / 2;
            s.Fill(p.Wall, mx, p.Y, p.Z0 + 1, mx, top, p.Z1 - 1);
            s.Clear(mx, p.Y, mz, mx, p.Y + 1, mz);
            s.HintWaypoint(mx - 2, p.Y, mz);
            s.HintWaypoint(mx + 2, p.Y, mz);
        }
        else
        {
            var mz = (p.Z0 + p.Z1) / 2;
            var mx = (p.X0 + p.X1) / 2;
            s.Fill(p.Wall, p.X0 + 1, p.Y, mz, p.X1 - 1, top, mz);
            s.Clear(mx, p.Y, mz, mx, p.Y + 1, mz);
            s.HintWaypoint(mx, p.Y, mz - 2);
            s.HintWaypoint(mx, p.Y, mz + 2);
        }
    }

    // A bookshelf and a crate along the back wall give the rooms something to hide behind.
    private static void Furniture(MapScript s, HousePlan p)
    {
        // The back is the high-z wall unless the door is in it; a west door also swaps the sides,
        // which keeps the bookshelf at the far end from it.
        var back = p.Door is WallSide.North ? p.Z0 + 1 : p.Z1 - 1;
        var side = p.Door is WallSide.West ? p.X1 - 1 : p.X0 + 1;
        s.Fill("bookshelf", side, p.Y, back, side, p.Y + 1, back);
        s.Block("crate", p.Door is WallSide.West ? p.X0 + 1 : p.X1 - 1, p.Y, back);
    }

    private static void PyramidRoof(MapScript s, HousePlan p)
    {
        var y = p.Y + p.Height;
        s.Fill(p.Trim, p.X0, y, p.Z0, p.X1, y, p.Z1);
        for (var k = 0; ; k++)
        {
            // Steps 0 and 1 share layer y + 1: the first is the overhanging ring, the second fills
            // it in. For x from 0 to 4 the spans are -1..5, 0..4, 1..3 and 2..2, then the ends
            // cross and the loop stops.
            int x0 = p.X0 - 1 + k, x1 = p.X1 + 1 - k, z0 = p.Z0 - 1 + k, z1 = p.Z1 + 1 - k;
            if (x0 > x1 || z0 > z1) break;
            if (k == 0) s.Walls(p.Roof, x0, y + 1, z0, x1, y + 1, z1);
            else s.Fill(p.Roof, x0, y + k, z0, x1, y + k, z1);
        }
    }

    // Ridges run along the longer side; the end walls rise under the roof as gables.
    private static void GableRoof(MapScript s, HousePlan p)
    {
        var y = p.Y + p.Height;
        s.Fill(p.Trim, p.X0, y, p.Z0, p.X1, y, p.Z1);
        var alongX = p.Width >= p.Depth;
        var span = alongX ? p.Depth : p.Width;
        // Layer k is span + 2 - 2k blocks across, so the condition holds while at least one is
        // left: a span of 5 gives 7, 5, 3, 1, and a span of 4 ends in a ridge two wide.
        for (var k = 0; 2 * k <= span + 1; k++)
        {
            var ly = y + 1 + k;
            if (alongX)
            {
                s.Fill(p.Roof, p.X0 - 1, ly, p.Z0 - 1 + k, p.X1 + 1, ly, p.Z1 + 1 - k);
                if (p.Z0 + k > p.Z1 - k) continue;
                // The wall block replaces all but the two outer roof rows, so the loft is solid;
                // the clears then hollow the overhang beyond each end wall, leaving just the
                // sloping eaves. The ridge layer has no inner part and skips this.
                s.Fill(p.Wall, p.X0, ly, p.Z0 + k, p.X1, ly, p.Z1 - k);
                s.Clear(p.X0 - 1, ly, p.Z0 + k, p.X0 - 1, ly, p.Z1 - k);
                s.Clear(p.X1 + 1, ly, p.Z0 + k, p.X1 + 1, ly, p.Z1 - k);
            }
            else
            {
                s.Fill(p.Roof, p.X0 - 1 + k, ly, p.Z0 - 1, p.X1 + 1 - k, ly, p.Z1 + 1);
                if (p.X0 + k > p.X1 - k) continue;
                s.Fill(p.Wall, p.X0 + k, ly, p.Z0, p.X1 - k, ly, p.Z1);
                s.Clear(p.X0 + k, ly, p.Z0 - 1, p.X1 - k, ly, p.Z0 - 1);
                s.Clear(p.X0 + k, ly, p.Z1 + 1, p.X1 - k, ly, p.Z1 + 1);
            }
        }
    }

    private static void FlatRoof(MapScript s, HousePlan p)
    {
        var y = p.Y + p.Height;
        // The trim slab closes the house, so feet on the roof stand at y + 1, behind a parapet one
        // block high.
        s.Fill(p.Trim, p.X0, y, p.Z0, p.X1, y, p.Z1);
        s.Walls(p.Wall, p.X0, y + 1, p.Z0, p.X1, y + 1, p.Z1);
    }
}

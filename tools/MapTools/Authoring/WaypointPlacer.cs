using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>
/// Places a map's waypoints where bots can really walk: every standing cell reachable from the
/// spawn areas (one block up with a jump, down a few blocks, two blocks of headroom) is found, then
/// nodes are put at the authoring hints (doors, stairs), on the pickups and on a lattice of those
/// cells, never two closer than the spacing allows (a pickup's node only keeps off the others' very
/// spot). Waypoints float one block above the feet.
/// </summary>
public sealed class WaypointPlacer(VoxelGrid grid)
{
    private const int MaxDrop = 3;
    private const float PickupSpacing = 0.5f;

    public List<Vector3> Place(IEnumerable<Vector3> starts, IEnumerable<Vector3> hints, IEnumerable<Vector3> pickups, int step, float minSpacing)
    {
        var reachable = Reachable(starts);
        var nodes = new List<Vector3>();
        void TryAdd(Vector3 feet, float spacing)
        {
            var p = feet + Vector3.UnitY;
            if (nodes.All(n => Vector3.Distance(n, p) >= spacing)) nodes.Add(p);
        }
        bool Reached(Vector3 feet) => reachable.Contains(((int)MathF.Floor(feet.X), (int)feet.Y, (int)MathF.Floor(feet.Z)));
        foreach (var h in hints)
            if (Reached(h)) TryAdd(h, minSpacing);
        // A route ends at the waypoint nearest its goal, and a bot takes only the pickup it walks into.
        foreach (var p in pickups)
            if (Reached(p)) TryAdd(p, PickupSpacing);
        foreach (var (x, y, z) in reachable.OrderBy(c => c.Z).ThenBy(c => c.X).ThenBy(c => c.Y))
            if (x % step == step / 2 && z % step == step / 2 && Open(x, y, z, 1)) TryAdd(new Vector3(x + 0.5f, y, z + 0.5f), minSpacing);
        return nodes;
    }

    public HashSet<(int X, int Y, int Z)> Reachable(IEnumerable<Vector3> starts)
    {
        var seen = new HashSet<(int, int, int)>();
        var queue = new Queue<(int X, int Y, int Z)>();
        foreach (var s in starts)
        {
            var cell = Settle((int)s.X, (int)s.Y + 1, (int)s.Z);
            if (cell is { } c && seen.Add(c)) queue.Enqueue(c);
        }
        while (queue.Count > 0)
        {
            var (x, y, z) = queue.Dequeue();
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = Step(x + dx, y, z + dz);
                if (next is { } n && seen.Add(n)) queue.Enqueue(n);
            }
        }
        return seen;
    }

    private bool Stand(int x, int y, int z) =>
        grid.InBounds(x, y, z) && grid.IsSolid(x, y - 1, z) && !grid.IsSolid(x, y, z) && !grid.IsSolid(x, y + 1, z);

    // Every cell around the column is open too: a node in a doorway or against a wall is hard to reach.
    private bool Open(int x, int y, int z, int r)
    {
        for (var dx = -r; dx <= r; dx++)
        for (var dz = -r; dz <= r; dz++)
            if (grid.IsSolid(x + dx, y, z + dz) || grid.IsSolid(x + dx, y + 1, z + dz)) return false;
        return true;
    }

    private (int, int, int)? Step(int x, int y, int z)
    {
        if (Stand(x, y + 1, z)) return (x, y + 1, z);
        for (var d = 0; d <= MaxDrop; d++)
            if (Stand(x, y - d, z)) return (x, y - d, z);
        return null;
    }

    private (int, int, int)? Settle(int x, int y, int z)
    {
        for (var d = 0; d <= 8; d++)
            if (Stand(x, y - d, z)) return (x, y - d, z);
        return null;
    }
}

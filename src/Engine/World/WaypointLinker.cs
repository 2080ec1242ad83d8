using System.Numerics;
using Brickfire.Engine.Physics;

namespace Brickfire.Engine.World;

/// <summary>
/// Derives the links of a map's waypoint graph, as its author bakes them: A links to B when B is
/// near enough, the straight line between them is clear of blocks and has ground under it all the
/// way (no walking over pits). A link that a third waypoint almost exactly continues is dropped, so
/// bots step through the nearer node and the route search stays small. Links keep waypoint order.
/// </summary>
public sealed class WaypointLinker(VoxelGrid grid)
{
    /// <summary>Longest link in world units.</summary>
    public float MaxDistance { get; init; } = 14f;

    /// <summary>How far below the line the ground may lie at any point (a short drop is fine).</summary>
    public float MaxGroundDepth { get; init; } = 3.5f;

    /// <summary>A detour through another node no longer than this factor replaces the direct link.</summary>
    public float DetourFactor { get; init; } = 1.04f;

    /// <summary>Half the width of the body that walks a link: a thin line of sight grazing a door's jamb would pin it there.</summary>
    public float BodyRadius { get; init; } = 0.35f;

    private const float GroundStep = 0.5f;

    public Dictionary<string, List<string>> Link(IReadOnlyList<MapWaypoint> waypoints)
    {
        var n = waypoints.Count;
        var sees = new bool[n, n];
        for (var a = 0; a < n; a++)
        for (var b = a + 1; b < n; b++)
            sees[a, b] = sees[b, a] = Walkable(waypoints[a].Position, waypoints[b].Position);

        var links = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        for (var a = 0; a < n; a++)
        {
            var list = new List<string>();
            for (var b = 0; b < n; b++)
                if (b != a && sees[a, b] && !Detoured(waypoints, sees, a, b)) list.Add(waypoints[b].Id);
            links[waypoints[a].Id] = list;
        }
        return links;
    }

    /// <summary>Whether a bot could walk straight from one point to the other.</summary>
    public bool Walkable(Vector3 from, Vector3 to)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance < 1e-4f || distance > MaxDistance) return false;
        var direction = delta / distance;
        if (VoxelRaycaster.Raycast(grid, from, direction, distance, out _, out _)) return false;
        // The body's two sides, level with its centre line.
        var side = Vector3.Normalize(new Vector3(-direction.Z, 0f, direction.X)) * BodyRadius;
        if (!float.IsNaN(side.X))
            foreach (var offset in new[] { side, -side })
                if (VoxelRaycaster.Raycast(grid, from + offset, direction, distance, out _, out _)) return false;
        for (var t = 0f; t <= distance; t += GroundStep)
            if (!GroundBelow(from + delta * (t / distance))) return false;
        return GroundBelow(to);
    }

    private bool GroundBelow(Vector3 p)
    {
        int x = (int)MathF.Floor(p.X), z = (int)MathF.Floor(p.Z), top = (int)MathF.Floor(p.Y);
        var bottom = (int)MathF.Floor(p.Y - MaxGroundDepth);
        for (var y = top; y >= bottom; y--)
            if (grid.IsSolid(x, y, z)) return true;
        return false;
    }

    private bool Detoured(IReadOnlyList<MapWaypoint> w, bool[,] sees, int a, int b)
    {
        var direct = Vector3.Distance(w[a].Position, w[b].Position);
        for (var c = 0; c < w.Count; c++)
        {
            if (c == a || c == b || !sees[a, c] || !sees[c, b]) continue;
            var through = Vector3.Distance(w[a].Position, w[c].Position) + Vector3.Distance(w[c].Position, w[b].Position);
            if (through <= direct * DetourFactor) return true;
        }
        return false;
    }
}

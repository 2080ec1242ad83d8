using System.Numerics;
using Brickfire.Engine.World;

namespace Brickfire.Tools.MapTools;

/// <summary>
/// The steps a bot meets walking a waypoint link, read from the ground under the straight line. A
/// step up higher than a character's jump cannot be walked, so such a link is refused when baking:
/// a bot sent along it would press against the step until its stuck rule gives up.
/// </summary>
public static class LinkClimb
{
    /// <summary>
    /// A character's jump: its jump speed of 7 against the doubled gravity its movement applies
    /// (2 x 9.81) rises 49 / 39.24 = 1.25 units, one block and a little.
    /// </summary>
    public const float JumpHeight = 1.25f;

    // As deep below the line as the linker looks for ground; finer than a block so no step is skipped.
    private const float GroundDepth = 3.5f;
    private const float SampleStep = 0.1f;

    /// <summary>The highest rise of the ground from one point under the line to the next, walking from one end to the other.</summary>
    public static float HighestStep(VoxelGrid grid, Vector3 from, Vector3 to)
    {
        var distance = Vector3.Distance(from, to);
        var highest = 0f;
        float? previous = null;
        for (var t = 0f; ; t = MathF.Min(t + SampleStep, distance))
        {
            if (GroundTop(grid, distance > 0f ? Vector3.Lerp(from, to, t / distance) : from) is { } ground)
            {
                if (previous is { } last) highest = MathF.Max(highest, ground - last);
                previous = ground;
            }
            if (t >= distance) return highest;
        }
    }

    public static bool Climbable(VoxelGrid grid, Vector3 from, Vector3 to) => HighestStep(grid, from, to) <= JumpHeight;

    /// <summary>The links without those that climb more than a jump, in the same order.</summary>
    public static Dictionary<string, List<string>> WithoutTooHigh(VoxelGrid grid, IReadOnlyList<MapWaypoint> waypoints,
        IReadOnlyDictionary<string, List<string>> links)
    {
        var positions = waypoints.ToDictionary(w => w.Id, w => w.Position);
        return links.ToDictionary(pair => pair.Key,
            pair => pair.Value.Where(to => Climbable(grid, positions[pair.Key], positions[to])).ToList(), StringComparer.Ordinal);
    }

    /// <summary>Every link of the map that climbs more than a jump, with the step it meets.</summary>
    public static IEnumerable<(string From, string To, float Step)> TooHigh(VoxelGrid grid, IReadOnlyList<MapWaypoint> waypoints)
    {
        var positions = waypoints.ToDictionary(w => w.Id, w => w.Position);
        foreach (var w in waypoints)
            foreach (var to in w.Links)
            {
                var step = HighestStep(grid, w.Position, positions[to]);
                if (step > JumpHeight) yield return (w.Id, to, step);
            }
    }

    // The top of the highest solid cell at or below the point, within the depth the linker allows.
    private static float? GroundTop(VoxelGrid grid, Vector3 p)
    {
        int x = (int)MathF.Floor(p.X), z = (int)MathF.Floor(p.Z), top = (int)MathF.Floor(p.Y);
        var bottom = (int)MathF.Floor(p.Y - GroundDepth);
        for (var y = top; y >= bottom; y--)
            if (grid.IsSolid(x, y, z)) return y + 1;
        return null;
    }
}

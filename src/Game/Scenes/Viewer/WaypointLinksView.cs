/*
 * Draws the map's waypoint links as debug lines on each Update, doing nothing until map is set.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;

namespace Brickfire.Game.Scenes.Viewer;

/// <summary>Draws every waypoint link as a line a little above the ground, each frame.</summary>
public sealed class WaypointLinksView : Behaviour
{
    private static readonly Vector3 Lift = new(0, 0.3f, 0);
    private static readonly Color LinkColour = Color.FromBytes(40, 220, 230);

    public MapDefinition? map;

    private Dictionary<string, Vector3>? _positions;

    protected override void Update()
    {
        if (map == null) return;
        // Built once, on the first Update that has a map. Ids must be unique, and each link must
        // name a waypoint of this map, or the lookup throws.
        _positions ??= map.Waypoints.ToDictionary(w => w.Id, w => w.Position);
        foreach (var w in map.Waypoints)
            foreach (var to in w.Links)
                DebugLines.Line(w.Position + Lift, _positions[to] + Lift, LinkColour);
    }
}

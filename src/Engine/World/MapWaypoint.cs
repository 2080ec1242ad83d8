using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>
/// A node of the bots' route graph: an id unique in the map, a position, and its outgoing links in
/// authored order (the order breaks ties of the route search, so it is kept as written).
/// </summary>
public sealed record MapWaypoint(string Id, Vector3 Position, int Line)
{
    public List<string> Links { get; } = new();
}

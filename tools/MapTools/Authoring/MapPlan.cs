namespace Brickfire.Tools.MapTools.Authoring;

/// <summary>The authoring code of one map: its name and size, and what it puts into its script.</summary>
public abstract class MapPlan
{
    public abstract string Name { get; }
    public abstract (int X, int Y, int Z) Size { get; }

    /// <summary>Lattice spacing of the generated waypoints, in blocks.</summary>
    public virtual int WaypointStep => 6;

    /// <summary>Writes the header lines after name and size, the blocks and every marker but the waypoints.</summary>
    public abstract void Build(MapScript s);
}

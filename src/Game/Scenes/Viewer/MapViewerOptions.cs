namespace Brickfire.Game.Scenes.Viewer;

/// <summary>What the map viewer shows, and whether it measures its own frame times.</summary>
public sealed record MapViewerOptions(string MapName)
{
    /// <summary>Draw spawn areas, pickups and the waypoint graph over the blocks.</summary>
    public bool ShowMarkers { get; init; } = true;

    /// <summary>When set: after the warm-up, time this many frames unthrottled and print their median.</summary>
    public int? MeasureFrames { get; init; }

    public int WarmupFrames { get; init; } = 30;

    /// <summary>Where the measurement is printed.</summary>
    public TextWriter? Report { get; init; }
}

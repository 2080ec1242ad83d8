namespace Brickfire.Game;

/// <summary>What the command line asked of this run of the game.</summary>
public sealed record GameOptions
{
    /// <summary>Frames a screenshot run draws when no frame count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Run the frame loop without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>End the run after this many frames; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file and exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The persistent data folder instead of the user's default one.</summary>
    public string? DataPath { get; init; }

    /// <summary>Show the frame-time readout from the start.</summary>
    public bool ShowFrameTime { get; init; }

    /// <summary>Connect to this server instead of the one the network settings name.</summary>
    public ServerAddress? Server { get; init; }

    /// <summary>Play without any server: a local room in which this game is the master.</summary>
    public bool Offline { get; init; }

    /// <summary>The map the viewer or the direct start opens (a scene name of the catalogue).</summary>
    public string? MapName { get; init; }

    /// <summary>Fly a free camera over <see cref="MapName"/> instead of opening the lobby.</summary>
    public bool Viewer { get; init; }

    /// <summary>Go straight into a match on <see cref="MapName"/>.</summary>
    public bool Play { get; init; }

    /// <summary>The mode of the direct start; null takes the map's first mode.</summary>
    public string? PlayMode { get; init; }

    /// <summary>Write the frame-time figures to this JSON file at exit.</summary>
    public string? StatsPath { get; init; }

    /// <summary>Lift the frame-rate cap so the figures show the headroom.</summary>
    public bool Uncapped { get; init; }

    /// <summary>What the character of a --play match does by itself (--demo).</summary>
    public Startup.MatchDemoAction? Demo { get; init; }

    /// <summary>Open this lobby screen as soon as the lobby's menu shows (--open).</summary>
    public Scenes.Lobby.LobbyScreen? LobbyScreen { get; init; }

    /// <summary>Show one screen of the match HUD with sample data instead of opening the lobby.</summary>
    public Scenes.HudPreview.HudPreviewView? Screen { get; init; }
}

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
}

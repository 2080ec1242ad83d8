namespace Brickfire.Engine.Window;

/// <summary>How the window runner runs: its window, and when it stops by itself.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Brickfire";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame (the one numbered <see cref="Frames"/>) to this PNG file, then stop.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Ignore the engine's target frame rate and vertical sync and draw as fast as possible (measuring
    /// the headroom); for the whole run, whatever frame cap the game asks for.
    /// </summary>
    public bool Uncapped { get; init; }

    /// <summary>Open the sound device; a run that only takes a picture does without.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>Where the screenshot key saves pictures; asked only when the key is pressed.</summary>
    public Func<string> ScreenshotFolder { get; init; } = () => Path.Combine(Directory.GetCurrentDirectory(), "screenshots");
}

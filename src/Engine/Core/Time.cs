using System.Diagnostics;

namespace Brickfire.Engine;

/// <summary>Frame and game time. Inside a fixed step the frame time is the fixed step.</summary>
public static class Time
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static float _deltaTime;

    /// <summary>Seconds of the current frame, scaled; the fixed step inside fixed-step hooks.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : _deltaTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time in seconds since start, scaled; the fixed-step time inside fixed-step hooks.</summary>
    public static float GameTime => InFixedStep ? FixedTime : _gameTime;
    private static float _gameTime;

    public static float UnscaledTime { get; private set; }

    public static float FixedDeltaTime { get; set; } = 0.02f;

    public static float FixedTime { get; private set; }

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "time scale cannot be negative");
    }
    private static float _timeScale = 1f;

    /// <summary>A long frame counts as at most this much game time, so physics cannot spiral.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Frames per second the runners aim for; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>0 = no vertical sync; the window runner applies it.</summary>
    public static int VSyncCount { get; set; }

    public static bool InFixedStep { get; internal set; }

    /// <summary>Real seconds since the process started, unaffected by pauses and scaling.</summary>
    public static double RealtimeSinceStartup => Clock.Elapsed.TotalSeconds;

    internal static void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0 || float.IsNaN(unscaledDelta)) unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        _deltaTime = Math.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        _gameTime += _deltaTime;
    }

    internal static void AdvanceFixed() => FixedTime += FixedDeltaTime;

    internal static void Reset()
    {
        _deltaTime = 0;
        _gameTime = 0;
        _timeScale = 1f;
        UnscaledDeltaTime = 0;
        UnscaledTime = 0;
        FixedTime = 0;
        FrameCount = 0;
        FixedDeltaTime = 0.02f;
        InFixedStep = false;
    }
}

using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The video options, kept in the preference store through <see cref="CacheUtil"/>: the match view's
/// field of view, the window mode and the frame cap. A stored value that is out of range or unknown
/// reads as the default. Each takes effect at once; the window mode and the frame cap only where a
/// window runs (a headless run keeps its own frame rate).
/// </summary>
public static class VideoSettings
{
    public const string FieldOfViewKey = "SETTINGS_FIELD_OF_VIEW_KEY";
    public const string WindowModeKey = "SETTINGS_WINDOW_MODE_KEY";
    public const string FrameCapKey = "SETTINGS_FRAME_CAP_KEY";

    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;

    /// <summary>The match view's vertical field of view before it could be chosen (the character's own default).</summary>
    public const float DefaultFieldOfView = 70f;

    public const VideoWindowMode DefaultWindowMode = VideoWindowMode.Windowed;
    public const VideoFrameCap DefaultFrameCap = VideoFrameCap.Fps60;

    public static float GetFieldOfView()
    {
        var stored = CacheUtil.Get(FieldOfViewKey, DefaultFieldOfView);
        return stored is >= MinFieldOfView and <= MaxFieldOfView ? stored : DefaultFieldOfView;
    }

    /// <summary>Told each field of view as it is chosen; a running match hands it to its view.</summary>
    public static event Action<float>? FieldOfViewChosen;

    /// <summary>Stores the field of view, clamped into its range, and gives it to the match's view.</summary>
    public static void SetFieldOfView(float value)
    {
        var fieldOfView = float.IsNaN(value) ? DefaultFieldOfView : Math.Clamp(value, MinFieldOfView, MaxFieldOfView);
        CacheUtil.Set(FieldOfViewKey, fieldOfView);
        FieldOfViewChosen?.Invoke(fieldOfView);
    }

    public static VideoWindowMode GetWindowMode() => Read(WindowModeKey, DefaultWindowMode);

    public static void SetWindowMode(VideoWindowMode mode)
    {
        CacheUtil.Set(WindowModeKey, mode.ToString());
        Display.Fullscreen = mode == VideoWindowMode.Fullscreen;
    }

    public static VideoFrameCap GetFrameCap() => Read(FrameCapKey, DefaultFrameCap);

    public static void SetFrameCap(VideoFrameCap cap)
    {
        CacheUtil.Set(FrameCapKey, cap.ToString());
        if (Display.HasWindow) ApplyFrameCap(cap);
    }

    /// <summary>The engine's target frame rate (0: none) and vertical sync for a cap.</summary>
    public static (int TargetFrameRate, int VSyncCount) Pacing(VideoFrameCap cap) => cap switch
    {
        VideoFrameCap.Fps30 => (30, 0),
        VideoFrameCap.Fps60 => (60, 0),
        VideoFrameCap.Fps120 => (120, 0),
        VideoFrameCap.Fps144 => (144, 0),
        VideoFrameCap.Uncapped => (0, 0),
        VideoFrameCap.VSync => (0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(cap), cap, "not a frame cap"),
    };

    /// <summary>Whether this window run ignores the frame cap (the command line's --uncapped wins for the run).</summary>
    public static bool UncappedRun { get; private set; }

    /// <summary>
    /// For a window run: the stored mode and cap take the window, and the mode stays stored when the
    /// player flips it with the window's key. Disposing stops the following.
    /// </summary>
    public static IDisposable FollowWindow(bool uncappedRun = false)
    {
        UncappedRun = uncappedRun;
        Display.Fullscreen = GetWindowMode() == VideoWindowMode.Fullscreen;
        ApplyFrameCap(GetFrameCap());
        Display.FullscreenChanged += StoreWindowMode;
        return new WindowFollowing();
    }

    private static void StoreWindowMode(bool fullscreen) =>
        CacheUtil.Set(WindowModeKey, (fullscreen ? VideoWindowMode.Fullscreen : VideoWindowMode.Windowed).ToString());

    private static void ApplyFrameCap(VideoFrameCap cap) => (Time.TargetFrameRate, Time.VSyncCount) = Pacing(cap);

    /// <summary>Only the names of the choices count: a number or an unknown word reads as the default.</summary>
    private static T Read<T>(string key, T defaultValue) where T : struct, Enum
    {
        var stored = CacheUtil.Get(key, defaultValue.ToString());
        return Enum.GetNames<T>().Contains(stored, StringComparer.Ordinal) ? Enum.Parse<T>(stored) : defaultValue;
    }

    private sealed class WindowFollowing : IDisposable
    {
        public void Dispose()
        {
            Display.FullscreenChanged -= StoreWindowMode;
            UncappedRun = false;
        }
    }
}

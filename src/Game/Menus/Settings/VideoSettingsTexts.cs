/*
 * Holds the Video page's captions as constants and turns a window mode or frame cap into its
 * button text. VideoSettingsPage localizes the label and note constants itself, but hands the
 * Caption overloads to its choice rows, so these must return text already fit to show.
 */
using System.Globalization;

namespace Brickfire.Game.Menus.Settings;

/// <summary>The Video page's captions; each is also its translation key.</summary>
public static class VideoSettingsTexts
{
    public const string FieldOfView = "Field of view";
    public const string WindowMode = "Window mode";
    public const string Windowed = "Windowed";
    public const string Fullscreen = "Fullscreen";
    public const string FrameCap = "Frame cap";
    public const string Uncapped = "Uncapped";
    public const string VSync = "VSync";
    public const string FullscreenKey = "F11 switches it too";
    public const string UncappedRun = "This run is uncapped (--uncapped)";

    /// <summary>The field of view's number beside its slider, in whole degrees.</summary>
    public const string DegreesFormat = "0'°'";

    /// <summary>
    /// Any value but Fullscreen, even an undefined one, reads as Windowed.
    /// </summary>
    public static string Caption(VideoWindowMode mode) =>
        SettingsTexts.Localized(mode == VideoWindowMode.Fullscreen ? Fullscreen : Windowed);

    /// <summary>
    /// Other caps show the target rate from VideoSettings.Pacing as untranslated digits, so a rate
    /// of 60 reads "60".
    /// </summary>
    public static string Caption(VideoFrameCap cap) => cap switch
    {
        VideoFrameCap.Uncapped => SettingsTexts.Localized(Uncapped),
        VideoFrameCap.VSync => SettingsTexts.Localized(VSync),
        _ => VideoSettings.Pacing(cap).TargetFrameRate.ToString(CultureInfo.InvariantCulture),
    };
}

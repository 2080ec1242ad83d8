using Brickfire.Game.Persistence;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The desktop look options, kept beside <see cref="SettingsManager"/>'s in the preference store. The
/// mouse has its own sensitivity, in degrees per 100 pixels: the touch one turns a finger's short drags
/// and would make a mouse, which travels many more pixels, five times too fast. Invert Y turns mouse
/// and stick look; a finger on the look field keeps its natural direction.
/// </summary>
public static class ControlSettings
{
    public const string MouseSensitivityKey = "SETTINGS_MOUSE_SENSITIVITY_KEY";
    public const string InvertYKey = "SETTINGS_INVERT_Y_KEY";

    /// <summary>Degrees per 100 pixels of mouse travel: 10 is 0.1 degree per pixel.</summary>
    public const float DefaultMouseSensitivity = 10f;
    public const float MinMouseSensitivity = 1f;
    public const float MaxMouseSensitivity = 40f;

    /// <summary>The stored sensitivity, brought back into its range (a damaged store cannot spin the view).</summary>
    public static float GetMouseSensitivity()
    {
        var stored = CacheUtil.Get(MouseSensitivityKey, DefaultMouseSensitivity);
        return float.IsFinite(stored) ? Math.Clamp(stored, MinMouseSensitivity, MaxMouseSensitivity) : DefaultMouseSensitivity;
    }

    public static void SetMouseSensitivity(float degreesPer100Pixels) =>
        CacheUtil.Set(MouseSensitivityKey, Math.Clamp(degreesPer100Pixels, MinMouseSensitivity, MaxMouseSensitivity));

    public static bool GetInvertY() => CacheUtil.Get(InvertYKey, false);

    public static void SetInvertY(bool value) => CacheUtil.Set(InvertYKey, value);
}

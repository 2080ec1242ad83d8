/*
 * Gives typed access to the player's options, each under its own string key in CacheUtil. The
 * setters for the two volumes and the notification switch also tell SettingsServices.Current, so
 * that service has to be in place before they are called; the other setters just store.
 * SettingsMenuUI reads the options through the getters when its screen opens and writes them
 * through the setters. ResetProgress wipes the stored values as a whole, after a confirmation.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Game.Persistence;

namespace Brickfire.Game.Menus.Settings;

/// <summary>The player's options, kept in the preference store through <see cref="CacheUtil"/>.</summary>
public static class SettingsManager
{
    /// <summary>
    /// The key strings are what saved values are found by: changing one makes the player's stored
    /// choice unreachable, and its getter falls back to the default.
    /// </summary>
    public const string MusicVolumeKey = "SETTINGS_MUSIC_VOLUME_KEY";
    public const string SoundVolumeKey = "SETTINGS_SOUND_VOLUME_KEY";
    public const string SensitivityKey = "SETTINGS_SENSITIVITY_KEY";
    public const string VibrationKey = "SETTINGS_VIBRATION_KEY";
    public const string NotificationKey = "SETTINGS_NOTIFICATION_KEY";
    public const string AutoShootKey = "SETTINGS_AUTO_SHOOT_KEY";
    public const string AutoAimKey = "SETTINGS_AUTO_AIM_KEY";
    public const string AutoReloadKey = "SETTINGS_AUTO_RELOAD_KEY";
    public const string AutoJumpKey = "SETTINGS_AUTO_JUMP_KEY";
    public const string TouchControlsKey = "SETTINGS_TOUCH_CONTROLS_KEY";

    /// <summary>The default every reader of the volumes and the sensitivity passes.</summary>
    public const float DefaultLevel = 0.5f;

    public const string NotificationEvent = "Notification_enable";
    public const string NotificationParameter = "Notification enable";
    public const string ResetTitle = "Are you sure?";
    public const string ResetText = "You will lost all saved data!";

    /// <summary>
    /// The caller's default is returned while nothing is stored, and is not written to the store
    /// here.
    /// </summary>
    public static float GetMusicVolume(float defaultValue) => CacheUtil.Get(MusicVolumeKey, defaultValue);

    public static float GetSoundVolume(float defaultValue) => CacheUtil.Get(SoundVolumeKey, defaultValue);

    public static float GetSensitivity(float defaultValue) => CacheUtil.Get(SensitivityKey, defaultValue);

    public static void SetMusicVolume(float value)
    {
        // Storing keeps the level for later, and the service call makes it heard now; one without
        // the other would lose either the saved or the current level.
        CacheUtil.Set(MusicVolumeKey, value);
        SettingsServices.Current.SetMusicVolume(value);
    }

    public static void SetSoundVolume(float value)
    {
        CacheUtil.Set(SoundVolumeKey, value);
        SettingsServices.Current.SetSoundVolume(value);
    }

    /// <summary>
    /// Nothing is told of the change, so code that uses the sensitivity sees it at its next
    /// GetSensitivity.
    /// </summary>
    public static void SetSensitivity(float value) => CacheUtil.Set(SensitivityKey, value);

    public static bool GetVibration() => CacheUtil.Get(VibrationKey, true);

    public static void SetVibration(bool value) => CacheUtil.Set(VibrationKey, value);

    public static bool GetNotification() => CacheUtil.Get(NotificationKey, true);

    /// <summary>
    /// Sends an analytics event at each call, even when the value is the same, so callers compare
    /// first, as SettingsMenuUI does on closing.
    /// </summary>
    public static void SetNotification(bool value)
    {
        CacheUtil.Set(NotificationKey, value);
        SettingsServices.Current.SendEvent(NotificationEvent, NotificationParameter, value ? "True" : "False");
    }

    public static bool GetAutoShoot() => CacheUtil.Get(AutoShootKey, true);

    public static void SetAutoShoot(bool value) => CacheUtil.Set(AutoShootKey, value);

    public static bool GetAutoAim() => CacheUtil.Get(AutoAimKey, true);

    public static void SetAutoAim(bool value) => CacheUtil.Set(AutoAimKey, value);

    public static bool GetAutoReload() => CacheUtil.Get(AutoReloadKey, true);

    public static void SetAutoReload(bool value) => CacheUtil.Set(AutoReloadKey, value);

    public static bool GetAutoJump() => CacheUtil.Get(AutoJumpKey, true);

    public static void SetAutoJump(bool value) => CacheUtil.Set(AutoJumpKey, value);

    /// <summary>Whether the match shows the touch widgets on a desktop too, worked with the mouse; off by default.</summary>
    public static bool GetTouchControls() => CacheUtil.Get(TouchControlsKey, false);

    public static void SetTouchControls(bool value) => CacheUtil.Set(TouchControlsKey, value);

    /// <summary>After the player confirms: every stored value and the owned-item file are gone; the next start is a first launch.</summary>
    public static void ResetProgress() =>
        SettingsServices.Current.Confirm(ResetTitle, ResetText, () =>
        {
            // DeleteAll is followed by Save so that the deletion itself is written out.
            Prefs.DeleteAll();
            Prefs.Save();
            // The cache is cleared as well, or getters could go on answering with values from
            // before the deletion.
            CacheUtil.Clear();
            SettingsServices.Current.DeleteOwnedItems();
        });
}

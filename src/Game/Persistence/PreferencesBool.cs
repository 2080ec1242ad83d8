using Brickfire.Engine.Prefs;

namespace Brickfire.Game.Persistence;

/// <summary>Bools in the preference store, kept as int32 1 or 0.</summary>
public static class PreferencesBool
{
    public static bool GetBool(string key) => Prefs.GetInt(key, 0) != 0;

    public static bool GetBool(string key, bool defaultValue) =>
        Prefs.HasKey(key) ? Prefs.GetInt(key, 0) != 0 : defaultValue;

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}

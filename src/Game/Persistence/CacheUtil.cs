using Brickfire.Engine.Prefs;

namespace Brickfire.Game.Persistence;

/// <summary>
/// Write-through cache over the preference store, so values shown every frame (balances,
/// settings) come from memory. A key read through here must also be written through here.
/// </summary>
public static class CacheUtil
{
    private static readonly Dictionary<string, int> intDictionary = new();
    private static readonly Dictionary<string, float> floatDictionary = new();
    private static readonly Dictionary<string, string> stringDictionary = new();
    private static readonly Dictionary<string, bool> boolDictionary = new();

    public static int Get(string key, int defaultValue) =>
        Cached(intDictionary, key, () => Prefs.GetInt(key, defaultValue));

    public static float Get(string key, float defaultValue) =>
        Cached(floatDictionary, key, () => Prefs.GetFloat(key, defaultValue));

    public static string Get(string key, string defaultValue) =>
        Cached(stringDictionary, key, () => Prefs.GetString(key, defaultValue));

    public static bool Get(string key, bool defaultValue) =>
        Cached(boolDictionary, key, () => PreferencesBool.GetBool(key, defaultValue));

    public static void Set(string key, int newValue)
    {
        intDictionary[key] = newValue;
        Prefs.SetInt(key, newValue);
    }

    public static void Set(string key, float newValue)
    {
        floatDictionary[key] = newValue;
        Prefs.SetFloat(key, newValue);
    }

    public static void Set(string key, string newValue)
    {
        stringDictionary[key] = newValue;
        Prefs.SetString(key, newValue);
    }

    public static void Set(string key, bool newValue)
    {
        boolDictionary[key] = newValue;
        PreferencesBool.SetBool(key, newValue);
    }

    public static void Add(string key, int newValue) => Set(key, newValue + Get(key, 0));

    public static bool GetBool(string key, bool defaultValue) => PreferencesBool.GetBool(key, defaultValue);

    public static bool GetBool(string key) => PreferencesBool.GetBool(key);

    public static void SetBool(string key, bool value) => PreferencesBool.SetBool(key, value);

    /// <summary>
    /// Forgets every cached value. The progress reset calls it after deleting the store, so old
    /// balances are neither shown nor written back by the next Add.
    /// </summary>
    public static void Clear()
    {
        intDictionary.Clear();
        floatDictionary.Clear();
        stringDictionary.Clear();
        boolDictionary.Clear();
    }

    private static T Cached<T>(Dictionary<string, T> map, string key, Func<T> read)
    {
        if (!map.TryGetValue(key, out var value))
        {
            value = read();
            map[key] = value;
        }
        return value;
    }
}

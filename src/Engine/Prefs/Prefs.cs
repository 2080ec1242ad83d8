using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Prefs;

/// <summary>
/// The persistent preference store: int32, float32 and string values under string keys, kept in
/// prefs.json in the data folder. Loaded on first use, written by <see cref="Save"/> and when the
/// application quits. A key holds one value; writing another kind replaces it, and reading it as
/// a different kind yields the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();
    private static Dictionary<string, PrefValue>? _values;
    private static string _path = "";
    private static bool _writable;
    private static bool _dirty;

    static Prefs() => App.Quitting += Save;

    /// <summary>The file the store reads and writes: prefs.json in the application's data folder.</summary>
    public static string FilePath
    {
        get { lock (Gate) return _values != null ? _path : Path.Combine(App.DataPath, FileName); }
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var value) ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var value) ? value.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var value) ? value.String : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Values().ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) _dirty |= Values().Remove(key);
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            var values = Values();
            _dirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>Writes pending changes to disk. A failure is logged and the changes stay pending.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            if (_values == null || !_dirty) return;
            if (!_writable)
            {
                Log.Error($"Preferences not saved: {_path} could not be read and is kept as it is");
                return;
            }
            try
            {
                PrefsFile.Save(_path, _values);
                _dirty = false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Exception(ex, "Saving preferences to " + _path);
            }
        }
    }

    /// <summary>Drops the values in memory, unsaved changes included; the next use reads the file of the current data folder.</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            _values = null;
            _dirty = false;
        }
    }

    private static bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Values().TryGetValue(key, out value) && value.Kind == kind;
    }

    private static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Values()[key] = value;
            _dirty = true;
        }
    }

    // Called under the lock.
    private static Dictionary<string, PrefValue> Values()
    {
        if (_values != null) return _values;
        _path = Path.Combine(App.DataPath, FileName);
        var loaded = PrefsFile.Load(_path);
        _writable = loaded.Writable;
        _dirty = loaded.Repaired;
        return _values = loaded.Values;
    }
}

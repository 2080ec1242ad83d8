using System.Text.Json;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Prefs;

/// <summary>Reads and writes the preference values as one JSON file.</summary>
internal static class PrefsFile
{
    /// <summary>Far above any real store; a bigger file is not preferences.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    /// <summary>What loading found: the values, and whether the file may be overwritten.</summary>
    public readonly record struct LoadResult(Dictionary<string, PrefValue> Values, bool Writable);

    /// <summary>
    /// Reads the file; a missing file is an empty store. A damaged one (also one that is not a
    /// regular file, or too big) is logged, set aside beside it and replaced by an empty store; if it
    /// cannot be set aside it must not be overwritten. Leftovers of interrupted saves are cleared.
    /// </summary>
    public static LoadResult Load(string path)
    {
        AtomicFile.ClearLeftovers(path);
        if (!File.Exists(path)) return new(NewValues(), true);
        try
        {
            return new(Parse(RegularFile.ReadAllBytes(path, MaxBytes)), true);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            var copy = DamagedFile.SetAside(path);
            if (copy == null)
            {
                Log.Error($"Preferences file {path} is damaged ({ex.Message}) and could not be set aside; " +
                          "starting from defaults and leaving the file untouched");
                return new(NewValues(), false);
            }
            Log.Error($"Preferences file {path} is damaged ({ex.Message}); kept it as {copy} and started from defaults");
            return new(NewValues(), true);
        }
    }

    public static void Save(string path, IReadOnlyDictionary<string, PrefValue> values)
    {
        var document = new PrefsDocument
        {
            Format = PrefsDocument.CurrentFormat,
            Ints = Section(values, PrefKind.Int, v => v.Int),
            Floats = Section(values, PrefKind.Float, v => v.Float),
            Strings = Section<string?>(values, PrefKind.String, v => v.String),
        };
        AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(document, PrefsJsonContext.Default.PrefsDocument));
    }

    private static Dictionary<string, PrefValue> Parse(byte[] file)
    {
        // Editors on some systems start UTF-8 files with a byte-order mark; the JSON reader does not skip it.
        var json = file.AsSpan().StartsWith(Utf8Mark) ? file.AsSpan(Utf8Mark.Length) : file;
        var document = JsonSerializer.Deserialize(json, PrefsJsonContext.Default.PrefsDocument)
                       ?? throw new InvalidDataException("the file holds no object");
        if (document.Format != PrefsDocument.CurrentFormat)
            throw new InvalidDataException($"unknown format {document.Format}");
        var values = NewValues();
        foreach (var (key, value) in document.Ints ?? []) Add(values, key, PrefValue.Of(value));
        foreach (var (key, value) in document.Floats ?? []) Add(values, key, PrefValue.Of(value));
        foreach (var (key, value) in document.Strings ?? [])
            Add(values, key, PrefValue.Of(value ?? throw new InvalidDataException($"key \"{key}\" holds null")));
        return values;
    }

    private static void Add(Dictionary<string, PrefValue> values, string key, PrefValue value)
    {
        if (!values.TryAdd(key, value))
            throw new InvalidDataException($"key \"{key}\" appears in more than one section");
    }

    // Sorted so that the file reads well and only changes where values do.
    private static Dictionary<string, T> Section<T>(IReadOnlyDictionary<string, PrefValue> values, PrefKind kind, Func<PrefValue, T> pick) =>
        values.Where(p => p.Value.Kind == kind)
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .ToDictionary(p => p.Key, p => pick(p.Value), StringComparer.Ordinal);

    private static Dictionary<string, PrefValue> NewValues() => new(StringComparer.Ordinal);
}

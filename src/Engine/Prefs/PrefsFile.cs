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

    /// <summary>What loading found: the values, whether the file may be overwritten, and whether a value was repaired.</summary>
    public readonly record struct LoadResult(Dictionary<string, PrefValue> Values, bool Writable, bool Repaired = false);

    /// <summary>
    /// Reads the file; a missing file is an empty store. A damaged one (also one that is not a
    /// regular file, or too big, or not the store's layout) is logged, set aside beside it and replaced
    /// by an empty store; if it cannot be set aside it must not be overwritten. A single bad value is
    /// repaired on its own. Leftovers of interrupted saves are cleared.
    /// </summary>
    public static LoadResult Load(string path)
    {
        AtomicFile.ClearLeftovers(path);
        if (!File.Exists(path)) return new(NewValues(), true);
        try
        {
            var (values, repaired) = Parse(RegularFile.ReadAllBytes(path, MaxBytes), path);
            return new(values, true, repaired);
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

    private static (Dictionary<string, PrefValue>, bool) Parse(byte[] file, string path)
    {
        // Editors on some systems start UTF-8 files with a byte-order mark; the JSON reader does not skip it.
        var json = file.AsMemory(file.AsSpan().StartsWith(Utf8Mark) ? Utf8Mark.Length : 0);
        return PrefsReader.Read(json, path);
    }

    // Sorted so that the file reads well and only changes where values do.
    private static Dictionary<string, T> Section<T>(IReadOnlyDictionary<string, PrefValue> values, PrefKind kind, Func<PrefValue, T> pick) =>
        values.Where(p => p.Value.Kind == kind)
            .OrderBy(p => p.Key, StringComparer.Ordinal)
            .ToDictionary(p => p.Key, p => pick(p.Value), StringComparer.Ordinal);

    private static Dictionary<string, PrefValue> NewValues() => new(StringComparer.Ordinal);
}

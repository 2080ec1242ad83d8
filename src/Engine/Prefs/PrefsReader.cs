using System.Text.Json;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.Prefs;

/// <summary>
/// Reads prefs.json value by value. A file that is not the store's layout is damaged as a whole; a
/// single value of the wrong kind or beyond its range is repaired on its own (clamped, or dropped so
/// its reader gets the default) with one log line, and the rest of the profile is kept.
/// </summary>
internal static class PrefsReader
{
    private const int ShownChars = 40;

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The values, and whether any was repaired (so the next save writes the mended file).</summary>
    public static (Dictionary<string, PrefValue> Values, bool Repaired) Read(ReadOnlyMemory<byte> json, string path)
    {
        using var document = JsonDocument.Parse(json, Options);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file holds no object");
        var hasFormat = root.TryGetProperty("format", out var format);
        if (!hasFormat || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out var number) || number != PrefsDocument.CurrentFormat)
            throw new InvalidDataException($"unknown format {(hasFormat ? Shown(format) : "(none)")}");

        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var repaired = false;
        foreach (var (section, convert) in Sections)
        {
            if (!root.TryGetProperty(section, out var entries) || entries.ValueKind == JsonValueKind.Null) continue;
            if (entries.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"\"{section}\" is not an object");
            foreach (var entry in entries.EnumerateObject())
            {
                var (value, repair) = convert(entry.Value);
                if (value != null && values.ContainsKey(entry.Name)) (value, repair) = (null, "the key is held already; this one is dropped");
                if (value is { } kept) values[entry.Name] = kept;
                if (repair == null) continue;
                repaired = true;
                Log.Warning($"Preferences file {path}: {section} \"{entry.Name}\" held {Shown(entry.Value)}; {repair}");
            }
        }
        return (values, repaired);
    }

    private delegate (PrefValue? Value, string? Repair) ValueReader(JsonElement element);

    private static readonly (string Section, ValueReader Convert)[] Sections =
    [
        ("ints", ToInt),
        ("floats", ToFloat),
        ("strings", ToText),
    ];

    private static (PrefValue?, string?) ToInt(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var number) || !double.IsFinite(number))
            return Dropped;
        if (element.TryGetInt32(out var exact)) return (PrefValue.Of(exact), null);
        var clamped = (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue);
        return (PrefValue.Of(clamped), $"set to {clamped}");
    }

    private static (PrefValue?, string?) ToFloat(JsonElement element)
    {
        // The named literals are how the store writes NaN and the infinities.
        if (element.ValueKind == JsonValueKind.String)
        {
            return element.GetString() switch
            {
                "NaN" => (PrefValue.Of(float.NaN), null),
                "Infinity" => (PrefValue.Of(float.PositiveInfinity), null),
                "-Infinity" => (PrefValue.Of(float.NegativeInfinity), null),
                _ => Dropped,
            };
        }
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out var number) || !double.IsFinite(number))
            return Dropped;
        if (Math.Abs(number) <= float.MaxValue) return (PrefValue.Of((float)number), null);
        var clamped = (float)Math.Clamp(number, float.MinValue, float.MaxValue);
        return (PrefValue.Of(clamped), $"set to {clamped}");
    }

    private static (PrefValue?, string?) ToText(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? (PrefValue.Of(element.GetString()!), null) : Dropped;

    private static readonly (PrefValue?, string?) Dropped = (null, "dropped, its default applies");

    private static string Shown(JsonElement element)
    {
        var text = element.GetRawText();
        return text.Length <= ShownChars ? text : text[..ShownChars] + "…";
    }
}

using System.Globalization;
using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Menus;

/// <summary>The translation table: read once per process, then answers look-ups by key.</summary>
public static class LocalizationManager
{
    public const string DefaultTable = "Localization.csv";

    public static Dictionary<string, string> Dictionary { get; } = new(StringComparer.Ordinal);

    public static string Language { get; set; } = "English";

    public static bool isRead { get; private set; }

    /// <summary>Reads the table text once; a broken table is a content error naming the row.</summary>
    public static void ReadLocalizationWords(string languageAsset, string fileName = DefaultTable)
    {
        if (isRead) return;
        var rows = TranslationTable.Parse(languageAsset, fileName);
        if (rows.Count == 0) throw new ContentException(fileName, "header", "the table is empty");
        // The search starts at 1 to skip the key column, and gives -1 when no header cell matches
        // exactly.
        var column = rows[0].Cells.FindIndex(1, c => c == Language);
        if (column < 0)
        {
            Log.Error($"{fileName}: no column for language '{Language}'; every text will be missing");
            isRead = true;
            return;
        }
        // Words are gathered aside first, so a bad row throws before Dictionary or isRead changes.
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var row in rows.Skip(1))
        {
            // Column 2, for example, needs at least three cells in the row.
            if (row.Cells.Count <= column)
                throw new ContentException(fileName, $"line {row.Line}", $"has no '{Language}' cell");
            var key = row.Cells[0];
            if (!words.TryAdd(key, row.Cells[column]))
                throw new ContentException(fileName, $"line {row.Line}", $"key '{key}' appears twice");
        }
        foreach (var (k, v) in words) Dictionary[k] = v;
        isRead = true;
    }

    /// <summary>Reads content/Localization.csv unless the table was read already.</summary>
    public static void ReadDefaultTable()
    {
        if (!isRead) ReadLocalizationWords(ContentPaths.ReadText(DefaultTable));
    }

    /// <summary>
    /// An unknown key throws instead of showing the key itself.
    /// </summary>
    public static string Localize(string localizationID) =>
        Dictionary.TryGetValue(localizationID, out var text)
            ? text
            : throw new KeyNotFoundException("Translation not found: " + localizationID);

    /// <summary>The translation of key; the key itself, with a log line, when the table lacks it.</summary>
    public static string LocalizeOrKey(string key)
    {
        try
        {
            ReadDefaultTable();
            return Localize(key);
        }
        catch (Exception e) when (e is KeyNotFoundException or ContentException or IOException)
        {
            Log.Warning($"No translation for '{key}': {e.Message}");
            return key;
        }
    }

    /// <summary>
    /// The one place counted texts are chosen: the singular form for exactly one, the plural for every
    /// other count, 0 included ("0 keys", "1 key", "2 keys"). The form is its own key in the table, so
    /// a translation can reword it; without a row it shows as written. "{0}" becomes the count.
    /// </summary>
    public static string Plural(int count, string singular, string plural)
    {
        var form = count == 1 ? singular : plural;
        return string.Format(CultureInfo.InvariantCulture, Dictionary.GetValueOrDefault(form, form), count);
    }

    /// <summary>Forgets the table; tests load their own.</summary>
    internal static void Reset()
    {
        Dictionary.Clear();
        Language = "English";
        isRead = false;
    }
}

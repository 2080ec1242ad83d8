namespace Brickfire.Game.Tests.Architecture;

/// <summary>
/// The table in src/Game's README of which top folder may import which: one row per folder, the
/// folders below it, then the known exceptions that import upwards. Both lists are allowed.
/// </summary>
internal sealed class FolderImportTable
{
    public const string Heading = "## Which folder may import which";

    private readonly Dictionary<string, IReadOnlySet<string>> _below = new();
    private readonly Dictionary<string, IReadOnlySet<string>> _against = new();

    public IReadOnlyCollection<string> Folders => _below.Keys;

    /// <summary>Every folder a row names, its own or one it may import.</summary>
    public IEnumerable<string> Named => Folders.Concat(_below.Values.Concat(_against.Values).SelectMany(s => s)).Distinct();

    /// <summary>The imports against the layers, each a known exception.</summary>
    public IEnumerable<(string Folder, string Imported)> Exceptions =>
        _against.SelectMany(row => row.Value.Select(imported => (row.Key, imported)));

    public bool Allows(string folder, string imported) =>
        folder == imported
        || (_below.TryGetValue(folder, out var below) && below.Contains(imported))
        || (_against.TryGetValue(folder, out var against) && against.Contains(imported));

    public static FolderImportTable Parse(string readme)
    {
        var start = readme.IndexOf(Heading, StringComparison.Ordinal);
        if (start < 0) throw new FormatException($"The README has no section \"{Heading}\"");
        var table = new FolderImportTable();
        var rows = readme[(start + Heading.Length)..].Split('\n')
            .SkipWhile(l => !l.StartsWith('|'))
            .TakeWhile(l => l.StartsWith('|'))
            .Skip(2);
        foreach (var row in rows)
        {
            var cells = row.Trim().Trim('|').Split('|').Select(c => c.Replace("`", "").Trim()).ToArray();
            if (cells.Length != 3) throw new FormatException($"A row of the import table has a folder, the folders below it and its exceptions: '{row.Trim()}'");
            table._below.Add(cells[0], Names(cells[1]));
            table._against.Add(cells[0], Names(cells[2]));
        }
        return table;
    }

    private static HashSet<string> Names(string cell) =>
        cell.Split(',').Select(n => n.Trim()).Where(n => n.Length > 0 && n != "—").ToHashSet();
}

namespace Brickfire.Game.Tests.Architecture;

/// <summary>
/// The table in src/Game's README of which top folder may import which: one row per folder, the
/// folders below it, then the known exceptions that import upwards. Both lists are allowed.
/// </summary>
internal sealed class FolderImportTable(IReadOnlyDictionary<string, IReadOnlySet<string>> allowed)
{
    public const string Heading = "## Which folder may import which";

    public IReadOnlyCollection<string> Folders => allowed.Keys.ToList();

    public IReadOnlySet<string> Imports(string folder) => allowed[folder];

    public bool Allows(string folder, string imported) =>
        folder == imported || (allowed.TryGetValue(folder, out var imports) && imports.Contains(imported));

    public static FolderImportTable Parse(string readme)
    {
        var start = readme.IndexOf(Heading, StringComparison.Ordinal);
        if (start < 0) throw new FormatException($"The README has no section \"{Heading}\"");
        var rows = new Dictionary<string, IReadOnlySet<string>>();
        var tableRows = readme[(start + Heading.Length)..].Split('\n')
            .SkipWhile(l => !l.StartsWith('|'))
            .TakeWhile(l => l.StartsWith('|'))
            .Skip(2);
        foreach (var row in tableRows)
        {
            var cells = row.Trim().Trim('|').Split('|').Select(Clean).ToArray();
            if (cells.Length < 2) throw new FormatException($"A row of the import table needs a folder and its imports: '{row.Trim()}'");
            rows.Add(cells[0], cells.Skip(1).SelectMany(Names).ToHashSet());
        }
        return new FolderImportTable(rows);
    }

    private static string Clean(string cell) => cell.Replace("`", "").Trim();

    private static IEnumerable<string> Names(string cell) =>
        cell.Split(',').Select(n => n.Trim()).Where(n => n.Length > 0 && n != "-" && n != "—");
}

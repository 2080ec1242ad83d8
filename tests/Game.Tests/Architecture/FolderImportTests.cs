/*
 * Holds the C# sources under src/Game to the import table in that folder's README. GameImports
 * runs a scanner built from the real folders over the files GameSources finds, and the first tests
 * compare the result with the parsed table in both directions: no import without permission, no
 * exception without an import, no folder without a row. The remaining tests try the scanner and
 * the table parser on small samples in memory. The sources are read from disk at run time, so the
 * checkout must still be where it was compiled.
 */
using System.Runtime.CompilerServices;

namespace Brickfire.Game.Tests.Architecture;

/// <summary>The game's top folders import only what the table in src/Game's README allows.</summary>
public sealed class FolderImportTests
{
    /// <summary>
    /// Stands for files lying directly in src/Game, which have no top folder; the table needs a row
    /// spelled just like this once there is such a file.
    /// </summary>
    private const string RootRow = "(root)";

    private static readonly string GameFolder = Path.Combine(RepositoryFolder(), "src", "Game");

    /// <summary>
    /// Serves the sample lines only. A relative name counts when its second part is listed here, so
    /// Match.MatchContext reaches Match while Match.Kind does not.
    /// </summary>
    private static readonly FolderImportScanner Scanner = new(new Dictionary<string, IReadOnlySet<string>>
    {
        ["Match"] = new HashSet<string> { "Hud", "Seams", "MatchContext" },
        ["Progression"] = new HashSet<string> { "Inventory" },
    });

    [Fact]
    public void Every_folder_imports_only_what_the_table_allows()
    {
        var table = ReadTable();
        // All offending lines are gathered before the assertion, so one failure shows the whole
        // list.
        var forbidden = GameImports()
            .Where(i => !table.Allows(i.Folder, i.Import.Folder))
            .Select(i => $"src/Game/{i.File}:{i.Import.Line} imports {i.Import.Folder}, which {i.Folder} may not: {i.Import.Text}")
            .ToList();
        Assert.True(forbidden.Count == 0, "Imports the table does not allow:\n" + string.Join("\n", forbidden));
    }

    [Fact]
    public void Each_exception_of_the_table_is_an_import_still_made()
    {
        var made = GameImports().Select(i => (i.Folder, i.Import.Folder)).ToHashSet();
        Assert.Empty(ReadTable().Exceptions.Where(e => !made.Contains(e))
            .Select(e => $"the table lets {e.Folder} import {e.Imported} against the layers, but nothing in {e.Folder} does"));
    }

    [Fact]
    public void The_table_has_a_row_for_each_folder_and_names_no_other()
    {
        var table = ReadTable();
        // Folders are derived from the source files, so a directory without a C# file needs no
        // row, and a table that names it fails.
        var folders = GameSources().Select(f => TopFolder(Path.GetRelativePath(GameFolder, f))).ToHashSet();
        Assert.Empty(table.Named.Where(f => !folders.Contains(f)).Select(f => $"the table names '{f}', which is no folder"));
        Assert.Empty(folders.Where(f => !table.Folders.Contains(f)).Select(f => $"the folder '{f}' has no row in the table"));
    }

    [Theory]
    [InlineData("using Brickfire.Game.Match;", "Match")]
    [InlineData("using Brickfire.Game.Match.Hud;", "Match")]
    [InlineData("using static Brickfire.Game.Match.Hud.HudRows;", "Match")]
    [InlineData("using Seams = Brickfire.Game.Match.Seams;", "Match")]
    [InlineData("var c = global::Brickfire.Game.Match.MatchContext.Create();", "Match")]
    [InlineData("/// <see cref=\"Brickfire.Game.Match.MatchContext\"/>", "Match")]
    [InlineData("public override void Equip() => Progression.Inventory.ArmorManager.Save(id);", "Progression")]
    [InlineData("var context = Match.MatchContext.Current;", "Match")]
    public void A_file_reaches_a_folder_by_using_or_qualified_name(string line, string folder)
    {
        // The namespace line must yield nothing itself and makes the expected line number 2.
        // Single also proves that a fully qualified name is not reported a second time as a
        // relative one.
        var import = Assert.Single(Scanner.Imports("namespace Brickfire.Game.Combat;\n" + line));
        Assert.Equal((folder, 2), (import.Folder, import.Line));
    }

    [Theory]
    [InlineData("namespace Brickfire.Game.Match.Hud;")]
    [InlineData("services.Progression.Inventory = x;")]
    [InlineData("var kind = Match.Kind;")]
    [InlineData("using Brickfire.Game.Unknown;")]
    [InlineData("using Brickfire.Game;")]
    [InlineData("// as Progression.Inventory does")]
    public void Other_names_reach_no_folder(string line)
    {
        // A name after a dot, an unlisted member, an unknown folder and a relative name in a
        // comment are each passed over. A fully qualified name in a comment does count, as the
        // cref row above shows.
        Assert.Empty(Scanner.Imports(line));
    }

    [Fact]
    public void The_table_allows_the_layers_below_and_the_named_exceptions_only()
    {
        // Parsing stops at the first line without a leading pipe, so the row under the next
        // heading is ignored and Menus ends up with no permissions.
        var table = FolderImportTable.Parse($"""
            # Game

            {FolderImportTable.Heading}

            | Folder | May import | Against the layers |
            |---|---|---|
            | `Framework` | — | |
            | `Match` | `Framework`, `Combat` | `Menus` |

            ## Next
            | `Menus` | `Match` | |
            """);
        Assert.Equal(["Framework", "Match"], table.Folders.Order());
        Assert.Equal([("Match", "Menus")], table.Exceptions);
        Assert.True(table.Allows("Match", "Combat"));
        Assert.True(table.Allows("Match", "Menus"));
        Assert.True(table.Allows("Match", "Match"));
        // A dash and an empty cell both parse to no names, which leaves Framework only itself.
        Assert.False(table.Allows("Framework", "Match"));
        Assert.False(table.Allows("Menus", "Match"));
    }

    private static FolderImportTable ReadTable() => FolderImportTable.Parse(File.ReadAllText(Path.Combine(GameFolder, "README.md")));

    /// <summary>Every import of another top folder in the game's source, with its file (from src/Game) and folder.</summary>
    private static IEnumerable<(string File, string Folder, FolderImport Import)> GameImports()
    {
        var scanner = FolderImportScanner.ForSource(GameFolder);
        foreach (var file in GameSources())
        {
            var relative = Path.GetRelativePath(GameFolder, file);
            var folder = TopFolder(relative);
            // Imports within a file's own folder are dropped; a file in the root matches no folder
            // name, so its imports are all kept.
            foreach (var import in scanner.Imports(File.ReadAllText(file)))
                if (import.Folder != folder) yield return (relative.Replace('\\', '/'), folder, import);
        }
    }

    /// <summary>
    /// Build output is recognised on the path relative to src/Game, so a checkout that itself lies
    /// below a folder named bin is still scanned.
    /// </summary>
    private static IEnumerable<string> GameSources() =>
        Directory.EnumerateFiles(GameFolder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(GameFolder, f).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"));

    /// <summary>
    /// Match/Hud/HudRows.cs gives Match, while a bare file name has a single part and gives the
    /// root row.
    /// </summary>
    private static string TopFolder(string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 ? parts[0] : RootRow;
    }

    /// <summary>
    /// The compiler fills in this file's own path when the caller passes nothing; the walk then
    /// climbs parent by parent to the folder holding the solution file.
    /// </summary>
    private static string RepositoryFolder([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(here)!); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brickfire.slnx"))) return dir.FullName;
        throw new InvalidOperationException($"No Brickfire.slnx above '{here}'");
    }
}

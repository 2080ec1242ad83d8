using System.Text.RegularExpressions;
using RegexMatch = System.Text.RegularExpressions.Match;

namespace Brickfire.Game.Tests.Architecture;

/// <summary>
/// Finds the game's top folders a source file reaches: by a <c>using</c> or a fully qualified name
/// (<c>Brickfire.Game.Match.Hud</c>), or by a name qualified from inside the game's namespace
/// (<c>Progression.Inventory.ArmorManager</c>), which needs no <c>using</c> at all.
/// </summary>
internal sealed partial class FolderImportScanner(IReadOnlyDictionary<string, IReadOnlySet<string>> folderMembers)
{
    /// <summary>Reads each top folder's members (its subfolders and the types declared right in it) from the game's source folder.</summary>
    public static FolderImportScanner ForSource(string gameFolder) =>
        new(Directory.GetDirectories(gameFolder)
            .Where(d => !IsBuildOutput(d))
            .ToDictionary(d => Path.GetFileName(d)!, d => (IReadOnlySet<string>)Members(d).ToHashSet()));

    public static bool IsBuildOutput(string folder) => Path.GetFileName(folder) is "bin" or "obj";

    public IEnumerable<FolderImport> Imports(string source)
    {
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.TrimStart().StartsWith("namespace ", StringComparison.Ordinal)) continue;
            foreach (RegexMatch m in Qualified().Matches(line))
                if (folderMembers.ContainsKey(m.Groups[1].Value)) yield return new FolderImport(m.Groups[1].Value, i + 1, line.Trim());
            var code = line.Split("//")[0];
            foreach (RegexMatch m in Relative().Matches(code))
                if (folderMembers.TryGetValue(m.Groups[1].Value, out var members) && members.Contains(m.Groups[2].Value))
                    yield return new FolderImport(m.Groups[1].Value, i + 1, line.Trim());
        }
    }

    private static IEnumerable<string> Members(string folder) =>
        Directory.GetDirectories(folder).Where(d => !IsBuildOutput(d)).Select(d => Path.GetFileName(d)!)
            .Concat(Directory.GetFiles(folder, "*.cs").SelectMany(f => Declared().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)));

    [GeneratedRegex(@"(?<![\w.])(?:global::)?Brickfire\.Game\.([A-Z]\w*)\b")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"(?<![\w.:])([A-Z]\w*)\.([A-Z]\w*)\b")]
    private static partial Regex Relative();

    [GeneratedRegex(@"^\s*(?:\w+\s+)*(?:class|struct|interface|enum|record)\s+([A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex Declared();
}

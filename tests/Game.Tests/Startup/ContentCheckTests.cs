using Brickfire.Engine;
using Brickfire.Engine.Content;
using Brickfire.Game.Startup;

namespace Brickfire.Game.Tests.Startup;

/// <summary>
/// Every content file is read at start; one broken or missing file stops the start with one line that
/// names the file, the line or field, and the problem. Each case links the shipped content into a
/// folder of its own and breaks one file there.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ContentCheckTests : IDisposable
{
    private readonly string _shipped = ContentPaths.Root;
    private readonly string _content = Directory.CreateTempSubdirectory("brickfire-content-").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("brickfire-data-").FullName;

    public ContentCheckTests()
    {
        foreach (var file in Directory.EnumerateFiles(_shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_content, Path.GetRelativePath(_shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.CreateSymbolicLink(copy, file);
        }
        ContentPaths.Root = _content;
        EngineLoop.Reset();
    }

    public static TheoryData<string, string, string[]> Breakages => new()
    {
        // file, what is done to it (a replacement of its first text with the second, "delete" or "truncate"), words of the one line
        { "maps/BlockArena.map", "size 48 24 48=>size 48 x 48", ["maps/BlockArena.map", "line 2: size.y", "'x' is not a whole number"] },
        { "maps/OldTown.map", "size 96 32 96=>size 96 32 5000", ["maps/OldTown.map", "line 2: size.z"] },
        { "maps/TwinBases.map", "truncate", ["maps/TwinBases.map", CutLine("maps/TwinBases.map"), "value(s)"] },
        { "maps/OldTown.map", "delete", ["maps/OldTown.map", "file not found"] },
        { "textures/blocks.json", "\"tileSize\": 16,=>\"tileSize\": 16, \"tileSize\": 8,", ["textures/blocks.json", "tileSize"] },
        { "textures/blocks.json", "\"tileSize\": 16=>\"tileSize\": sixteen", ["textures/blocks.json", "tileSize", "line 3"] },
        { "textures/blocks.png", "delete", ["textures/blocks.json", "textures/blocks.png"] },
        { "Localization.csv", "Key,English=>Key,Deutsch", ["Localization.csv", "line 1", "'English' column"] },
        { "textures/icons/knife.png", "delete", ["GameDataBase.json", "meleeWeaponDataList[0].icon", "textures/icons/knife.png"] },
        { "sounds/weapons/knife_attack.wav", "delete", ["GameDataBase.json", "meleeWeaponDataList[0].attackFx[0]", "sounds/weapons/knife_attack.wav"] },
        { "textures/skins/robot.png", "delete", ["skinsList[", ".texture", "textures/skins/robot.png"] },
    };

    // The line a cut at an eighth of the file ends in, as the error names it ("line N: keyword"); the
    // maps are generated, so the number moves whenever they are.
    private static string CutLine(string file)
    {
        var text = File.ReadAllText(Path.Combine(ContentPaths.Root, file));
        var cut = text[..(text.Length / 8)];
        var line = cut.Count(c => c == '\n') + 1;
        var keyword = cut[(cut.LastIndexOf('\n') + 1)..].Split(' ')[0];
        return $"line {line}: {keyword}";
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_or_missing_file_stops_the_start_with_one_line_naming_it(string file, string breakage, string[] words)
    {
        Break(file, breakage);
        var error = new StringWriter();

        var exit = GameLauncher.Run(["--headless", "--frames", "5", "--data", _data], error: error, paceHeadless: false);

        Assert.Equal(ContentCheck.BrokenContentExitCode, exit);
        Assert.Equal(0, Time.FrameCount);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        foreach (var word in words) Assert.Contains(word, line);
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        var error = new StringWriter();

        Assert.True(ContentCheck.Passes(error), error.ToString());
    }

    private void Break(string file, string breakage)
    {
        var path = Path.Combine(_content, file);
        var text = File.ReadAllText(path);
        File.Delete(path);
        if (breakage == "delete") return;
        if (breakage == "truncate")
        {
            File.WriteAllText(path, text[..(text.Length / 8)]);
            return;
        }
        var (from, to) = (breakage[..breakage.IndexOf("=>", StringComparison.Ordinal)], breakage[(breakage.IndexOf("=>", StringComparison.Ordinal) + 2)..]);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    public void Dispose()
    {
        ContentPaths.Root = _shipped;
        EngineLoop.Reset();
        Directory.Delete(_content, true);
        Directory.Delete(_data, true);
    }
}

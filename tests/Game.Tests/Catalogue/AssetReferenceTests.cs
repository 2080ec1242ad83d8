using System.Text.Json;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Tests.Catalogue;

/// <summary>Every picture and sound the catalogue names must ship with the game.</summary>
public class AssetReferenceTests
{
    public static TheoryData<string> CatalogueFiles => new() { "GameDataBase.json", "GameSettings.json" };

    [Theory]
    [MemberData(nameof(CatalogueFiles))]
    public void Every_asset_path_names_a_shipped_file(string file)
    {
        using var doc = JsonDocument.Parse(ContentPaths.ReadText(file));
        var missing = AssetPaths(doc.RootElement)
            .Where(p => !ContentPaths.Exists($"textures/{p}.png") && !ContentPaths.Exists($"sounds/{p}.wav"))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    // Asset references are the only string values with a folder in them.
    private static IEnumerable<string> AssetPaths(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => AssetPaths(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(AssetPaths),
        JsonValueKind.String when e.GetString()!.Contains('/') => [e.GetString()!],
        _ => [],
    };
}

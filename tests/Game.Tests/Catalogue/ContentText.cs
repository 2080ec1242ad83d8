using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

/// <summary>The shipped content files as text, and edits of them at a field path such as "weapons[3].fireRate".</summary>
internal static partial class ContentText
{
    /// <summary>Written as the value of an edit to delete the field instead.</summary>
    public const string Remove = "<remove>";

    public static string Catalogue => ContentPaths.ReadText(GameDataBase.FileName);

    public static string Settings => ContentPaths.ReadText(GameSettings.FileName);

    /// <summary>The text with the field at <paramref name="path"/> set to the JSON value <paramref name="json"/> (or removed).</summary>
    public static string Edit(string text, string path, string json)
    {
        var root = JsonNode.Parse(text)!;
        var segments = path.Split('.');
        var parent = root;
        for (var i = 0; i < segments.Length - 1; i++) parent = Step(parent, segments[i]);
        var (name, index) = Parse(segments[^1]);
        var remove = json == Remove;
        var value = remove ? null : JsonNode.Parse(json);
        if (index is { } at)
        {
            var array = parent[name]!.AsArray();
            if (remove) array.RemoveAt(at);
            else array[at] = value;
        }
        else if (remove) parent.AsObject().Remove(name);
        else parent[name] = value;
        return root.ToJsonString();
    }

    private static JsonNode Step(JsonNode node, string segment)
    {
        var (name, index) = Parse(segment);
        var child = node[name] ?? throw new ArgumentException($"no field '{name}' in the content", nameof(segment));
        return index is { } at ? child[at]! : child;
    }

    private static (string name, int? index) Parse(string segment)
    {
        var match = SegmentPattern().Match(segment);
        if (!match.Success) throw new ArgumentException($"bad path segment '{segment}'", nameof(segment));
        return (match.Groups[1].Value, match.Groups[2].Success ? int.Parse(match.Groups[2].Value) : null);
    }

    [GeneratedRegex(@"^(\w+)(?:\[(\d+)\])?$")]
    private static partial Regex SegmentPattern();
}

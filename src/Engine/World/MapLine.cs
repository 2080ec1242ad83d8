using System.Globalization;
using System.Numerics;
using Brickfire.Engine.Content;

namespace Brickfire.Engine.World;

/// <summary>One line of a map file split into words, with readers that name the line and field in their errors.</summary>
internal sealed class MapLine(string file, int number, string[] words)
{
    public int Number { get; } = number;

    public string Keyword => words[0];

    public int Count => words.Length - 1;

    /// <summary>The words after the keyword must number exactly one of the given counts.</summary>
    public void Expect(string usage, params int[] counts)
    {
        if (!counts.Contains(Count)) throw Error(Keyword, $"expected '{Keyword} {usage}', got {Count} value(s)");
    }

    /// <summary>Word i after the keyword (1 is the first).</summary>
    public string Word(int i) => words[i];

    public int Int(int i, string field) =>
        int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw Error(field, $"'{words[i]}' is not a whole number");

    public float Float(int i, string field) =>
        float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw Error(field, $"'{words[i]}' is not a number");

    public Vector3 Vector(int i, string field) =>
        new(Float(i, field + ".x"), Float(i + 1, field + ".y"), Float(i + 2, field + ".z"));

    public ContentException Error(string field, string problem) => new(file, $"line {Number}: {field}", problem);

    /// <summary>The words of a line without its comment; null for a blank or comment-only line.</summary>
    public static string[]? Split(string text)
    {
        var hash = text.IndexOf('#');
        if (hash >= 0) text = text[..hash];
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? null : parts;
    }
}

using System.Globalization;
using System.Numerics;
using Brickfire.Engine.Content;

namespace Brickfire.Engine.World;

/// <summary>
/// One line of a map file split into words, with readers that name the line and field in their
/// errors. It knows the map's size as far as the lines above gave it, so markers can be held inside the map.
/// </summary>
public sealed class MapLine
{
    private readonly MapReading _reading;
    private readonly string[] _words;

    internal MapLine(MapReading reading, int number, string[] words)
    {
        _reading = reading;
        Number = number;
        _words = words;
    }

    public int Number { get; }

    public string Keyword => _words[0];

    public int Count => _words.Length - 1;

    /// <summary>The words after the keyword must number exactly one of the given counts.</summary>
    public void Expect(string usage, params int[] counts)
    {
        if (!counts.Contains(Count)) throw Error(Keyword, $"expected '{Keyword} {usage}', got {Count} value(s)");
    }

    /// <summary>Word i after the keyword (1 is the first).</summary>
    public string Word(int i) => _words[i];

    public int Int(int i, string field) =>
        int.TryParse(_words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw Error(field, $"'{_words[i]}' is not a whole number");

    public float Float(int i, string field) =>
        float.TryParse(_words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v : throw Error(field, $"'{_words[i]}' is not a number");

    public Vector3 Vector(int i, string field) =>
        new(Float(i, field + ".x"), Float(i + 1, field + ".y"), Float(i + 2, field + ".z"));

    /// <summary>A point of the map, corners included, from words i to i + 2.</summary>
    public Vector3 Point(int i, string field)
    {
        var size = RequireSize();
        var p = Vector(i, field);
        if (p.X < 0 || p.X > size.X || p.Y < 0 || p.Y > size.Y || p.Z < 0 || p.Z > size.Z)
            throw Error(field, $"({p.X}, {p.Y}, {p.Z}) is outside the map");
        return p;
    }

    internal (int X, int Y, int Z) RequireSize() => _reading.Size ?? throw Error(Keyword, "comes before the 'size' line");

    public ContentException Error(string field, string problem) => new(_reading.File, $"line {Number}: {field}", problem);

    /// <summary>The words of a line without its comment; null for a blank or comment-only line.</summary>
    internal static string[]? Split(string text)
    {
        var hash = text.IndexOf('#');
        if (hash >= 0) text = text[..hash];
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 0 ? null : parts;
    }
}

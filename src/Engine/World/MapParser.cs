namespace Brickfire.Engine.World;

/// <summary>
/// Reads the map text format: one statement per line, words separated by spaces, # starts a
/// comment. The engine reads the blocks, the header, water, death volumes and waypoints itself
/// (content/maps/README.md); a game adds its own statements by registering a reader for each,
/// whose results the map keeps as markers. Every fault, also a statement nobody reads, is a
/// content error naming the file, the line and the field.
/// </summary>
public sealed class MapParser
{
    private readonly Dictionary<string, Func<MapLine, object>> _readers = new(StringComparer.Ordinal);

    /// <summary>Lines starting with <paramref name="keyword"/> are read by <paramref name="read"/>, which throws <see cref="MapLine.Error"/> for a bad line.</summary>
    public MapParser Register<T>(string keyword, Func<MapLine, T> read) where T : class
    {
        if (MapReading.Owns(keyword)) throw new ArgumentException($"'{keyword}' is a statement the engine reads itself", nameof(keyword));
        if (!_readers.TryAdd(keyword, read)) throw new ArgumentException($"'{keyword}' already has a reader", nameof(keyword));
        return this;
    }

    public MapDefinition Parse(string text, string file, BlockPalette palette) => new MapReading(file, palette, _readers).Run(text);
}

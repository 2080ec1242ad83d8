using Brickfire.Engine.Content;

namespace Brickfire.Engine.World;

/// <summary>Finds and reads map files by map name: content/maps/NAME.map.</summary>
public static class MapLoader
{
    public const string Folder = "maps";
    public const string Extension = ".map";

    public static string PathOf(string name) => $"{Folder}/{name}{Extension}";

    /// <summary>Reads a map; the name comes from rooms and the command line, so only plain names are accepted.</summary>
    public static MapDefinition Load(string name, BlockPalette palette, MapParser parser)
    {
        if (!IsValidName(name)) throw new ContentException(PathOf(name), "(name)", "a map name is letters, digits and underscores only");
        var file = PathOf(name);
        if (ContentPaths.Exists(file) && new FileInfo(ContentPaths.Resolve(file)).Length is var bytes and > MapLimits.MaxFileBytes)
            throw new ContentException(file, "(file)", $"{bytes} bytes; a map file holds at most {MapLimits.MaxFileBytes}");
        return parser.Parse(ContentPaths.ReadText(file), file, palette);
    }

    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}

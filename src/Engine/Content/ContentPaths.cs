namespace Brickfire.Engine.Content;

/// <summary>Finds the content folder: beside the executable (copied by the build) or above the working folder.</summary>
public static class ContentPaths
{
    private static string? _root;

    /// <summary>Tests may point this at a fixture folder.</summary>
    public static string Root
    {
        get => _root ??= Locate();
        set => _root = value;
    }

    /// <summary>Full path of a content file given by its path relative to the content folder.</summary>
    public static string Resolve(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        var root = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new ContentException(relativePath, "path", "points outside the content folder");
        return full;
    }

    public static bool Exists(string relativePath) => File.Exists(Resolve(relativePath));

    public static string ReadText(string relativePath)
    {
        var path = Resolve(relativePath);
        if (!File.Exists(path)) throw new ContentException(relativePath, "(file)", "file not found in " + Root);
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relativePath, "(file)", "cannot be read: " + e.Message);
        }
    }

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new ContentException("content", "(folder)", "no content folder beside the executable or above " + Directory.GetCurrentDirectory());
    }
}

/*
 * Locates the checkout by walking up the folders until one holds the solution file, and hands out
 * content folders below it, creating them when missing.
 */
namespace Brickfire.Tools;

/// <summary>Finds the checkout the generators write into, wherever they are started from.</summary>
public static class RepositoryRoot
{
    private const string Marker = "Brickfire.slnx";

    public static string Find()
    {
        // The working directory comes first, so a run inside one checkout writes there even if the
        // tool was built in another.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, Marker)))
                    return dir.FullName;
            }
        }
        throw new InvalidOperationException($"No {Marker} found above '{Directory.GetCurrentDirectory()}'; run the generator inside the checkout.");
    }

    public static string ContentFolder(string name)
    {
        var path = Path.Combine(Find(), "content", name);
        Directory.CreateDirectory(path);
        return path;
    }
}

using System.Globalization;
using Brickfire.Engine.Logging;

namespace Brickfire.Engine.AppLife;

/// <summary>Moves a file that could not be read out of the way, keeping it beside the original for inspection.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames path to path.damaged-&lt;UTC time&gt; and returns the new name, or null (logged) when
    /// the file could not be moved; the caller must then not overwrite it.
    /// </summary>
    public static string? SetAside(string path)
    {
        var stamp = App.Clock.GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var copy = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(copy) || Directory.Exists(copy); n++)
            copy = $"{path}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, copy);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Exception(ex, $"Keeping a copy of the damaged file {path}");
            return null;
        }
    }
}

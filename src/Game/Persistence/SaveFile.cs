using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Persistence;

/// <summary>Crash-safe writing of one save file, and the care of files that could not be read.</summary>
public static class SaveFile
{
    /// <summary>
    /// Encodes the whole file in memory first, then replaces the old one atomically, so a failing
    /// encoder or a kill at any moment leaves either the old file or the new one. Throws on failure.
    /// </summary>
    public static void Write(string path, Action<Stream> encode)
    {
        using var buffer = new MemoryStream();
        encode(buffer);
        AtomicFile.WriteAllBytes(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }

    /// <summary>Removes the temporary files of writes that were killed before their rename.</summary>
    public static void RemoveInterruptedWrites(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        foreach (var temporary in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".tmp-*"))
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Exception(ex, "Removing the unfinished save " + temporary);
            }
        }
    }

    /// <summary>
    /// Moves a file that could not be read out of the way, keeping it for inspection. Returns false
    /// when it could not be moved: it must then not be overwritten.
    /// </summary>
    public static bool SetAside(string path, Exception error)
    {
        var copy = DamagedFile.SetAside(path);
        if (copy == null) return false;
        Log.Warning($"Could not read {path} ({error.Message}); it is kept as {copy} and the defaults are used");
        return true;
    }
}

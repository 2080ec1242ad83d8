using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Persistence;

/// <summary>
/// Reading and crash-safe writing of one save file, and the care of files that could not be read:
/// those are left as they are and never written over, so what they hold is not lost.
/// </summary>
public static class SaveFile
{
    /// <summary>Far above any real save; a bigger file is not ours.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    private static readonly HashSet<string> keptFiles = new(StringComparer.Ordinal);

    /// <summary>
    /// The bytes of the save file at path. False with no error when nothing is there. False with the
    /// error when something is there that could not be read (not a regular file, too large, no
    /// permission): it is named in one log line, left alone and from then on never written over.
    /// The file type is checked before opening, so a FIFO or a device never blocks the start.
    /// </summary>
    public static bool TryRead(string path, out byte[] bytes, out Exception? error)
    {
        bytes = [];
        error = null;
        AtomicFile.ClearLeftovers(path);
        // Path.Exists, not File.Exists: a folder in the file's place is not "no save".
        if (!Path.Exists(path)) return false;
        try
        {
            bytes = RegularFile.ReadAllBytes(path, MaxBytes);
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            error = ex;
            Keep(path, ex);
            return false;
        }
    }

    /// <summary>
    /// Encodes the whole file in memory first, then replaces the old one atomically, so a failing
    /// encoder or a kill at any moment leaves either the old file or the new one. False, writing
    /// nothing, when the file there could not be read; throws when writing fails.
    /// </summary>
    public static bool Write(string path, Action<Stream> encode)
    {
        if (IsKept(path)) return false;
        using var buffer = new MemoryStream();
        encode(buffer);
        AtomicFile.WriteAllBytes(path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        return true;
    }

    /// <summary>
    /// Moves a file whose content could not be decoded out of the way, keeping it for inspection.
    /// When it cannot be moved it is kept in place and never written over.
    /// </summary>
    public static void SetAside(string path, Exception error)
    {
        var copy = DamagedFile.SetAside(path);
        if (copy == null)
        {
            Keep(path, error);
            return;
        }
        Log.Warning($"Could not read {path} ({error.Message}); it is kept as {copy} and the defaults are used");
    }

    private static bool IsKept(string path)
    {
        lock (keptFiles) return keptFiles.Contains(Path.GetFullPath(path));
    }

    private static void Keep(string path, Exception error)
    {
        bool first;
        lock (keptFiles) first = keptFiles.Add(Path.GetFullPath(path));
        if (first)
            Log.Warning($"Could not read {path} ({error.Message}); it is left as it is and not saved over, " +
                        "so what changes in this run is kept only until the game ends");
    }
}

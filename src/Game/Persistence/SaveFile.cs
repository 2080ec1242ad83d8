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

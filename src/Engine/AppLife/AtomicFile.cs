namespace Brickfire.Engine.AppLife;

/// <summary>Writes a file so that a crash or power cut leaves either the old or the new content, never half.</summary>
public static class AtomicFile
{
    /// <summary>A temporary file this old belongs to a write that was cut short; a running write takes milliseconds.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    private const string TemporaryMark = ".tmp-";

    /// <summary>
    /// Writes data to a temporary file beside path, flushes it to disk and renames it over path.
    /// Throws on failure, leaving path as it was and no temporary file behind.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(full)}{TemporaryMark}{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files that interrupted writes of path left beside it (older than
    /// <see cref="LeftoverAge"/>, so another process's running write is left alone). Never throws.
    /// </summary>
    public static void ClearLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = Path.GetFileName(full) + TemporaryMark;
        // A first run has no folder yet, so nothing was left in it.
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles(prefix + "*"))
            {
                var suffix = file.Name[prefix.Length..];
                if (suffix.Length != 32 || !suffix.All(char.IsAsciiHexDigitLower)) continue;
                if (App.Clock.GetUtcNow() - file.LastWriteTimeUtc < LeftoverAge) continue;
                file.Delete();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logging.Log.Warning($"Could not clear the leftovers of interrupted writes of {full}: {ex.Message}");
        }
    }
}

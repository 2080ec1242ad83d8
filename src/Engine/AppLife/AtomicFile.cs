namespace Brickfire.Engine.AppLife;

/// <summary>Writes a file so that a crash or power cut leaves either the old or the new content, never half.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes data to a temporary file beside path, flushes it to disk and renames it over path.
    /// Throws on failure, leaving path as it was and no temporary file behind.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(full)}.tmp-{Guid.NewGuid():N}");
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
}

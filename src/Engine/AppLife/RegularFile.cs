using System.Runtime.InteropServices;

namespace Brickfire.Engine.AppLife;

/// <summary>
/// Reads small files that anyone may have put in place: only a regular file is opened (a FIFO or a
/// link to a device would block or never end), and only up to a size limit.
/// </summary>
public static class RegularFile
{
    /// <summary>
    /// The whole content of a regular file of at most <paramref name="maxBytes"/> bytes, links followed.
    /// Anything else (FIFO, device, socket, folder, a larger file) throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (!IsRegular(path)) throw new InvalidDataException("it is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // Read one byte past the limit: the size seen before opening may no longer hold.
        var buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096))];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) break;
            length += read;
        }
        if (length > maxBytes) throw new InvalidDataException($"it is larger than {maxBytes} bytes");
        return buffer[..length];
    }

    private static bool IsRegular(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try { return (StatxMode(path) & FileTypeMask) == RegularType; }
            catch (EntryPointNotFoundException) { } // a C library older than statx: the coarser check below
        }
        var attributes = File.GetAttributes(path);
        return (attributes & (FileAttributes.Directory | FileAttributes.Device)) == 0;
    }

    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int StatxSize = 256;
    private const int ModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularType = 0x8000;

    // statx has one layout on every Linux architecture, unlike stat.
    private static int StatxMode(string path)
    {
        var buffer = new byte[StatxSize];
        if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) throw new FileNotFoundException("cannot inspect the file", path);
        return BitConverter.ToUInt16(buffer, ModeOffset);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] result);
}

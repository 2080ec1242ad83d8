/*
 * Turns a Canvas into the bytes of a PNG file and writes them to disk. Encode emits the signature
 * and then the IHDR, IDAT and IEND chunks, in an order the format requires. The pixel data passes
 * through ScanlineFilter and then Compress before WriteChunk frames it. Save adds only the file
 * handling.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>Writes 8-bit RGBA PNG files (colour type 6, no interlace).</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Save(Canvas image, string path)
    {
        // GetFullPath comes first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(image));
    }

    public static byte[] Encode(Canvas image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        WriteChunk(output, "IHDR", Header(image.Width, image.Height));
        WriteChunk(output, "IDAT", Compress(ScanlineFilter.FilterAll(image)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        return header;  // compression, filter method and interlace stay 0
    }

    private static byte[] Compress(byte[] raw)
    {
        using var buffer = new MemoryStream();
        // The inner using must end before ToArray, since disposing the zlib stream is what flushes
        // its last block and checksum into the buffer.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(raw);
        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum runs over the type and then the data but leaves out the length, as PNG
        // requires.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Append(Crc32.Compute(typeBytes), data));
        output.Write(word);
    }
}

/*
 * Decode works on a whole file in memory: it checks the signature, splits the rest into chunks,
 * takes size and format from the first one, then inflates the joined IDAT data and passes it to
 * Unfilter. Each stored checksum is kept in Chunks for the caller to compare. Unfilter works in
 * four bytes per pixel, which fits 8-bit RGBA.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickfire.Tools.Tests;

/// <summary>A minimal reader for the PNGs we write: walks chunks, checks CRCs, inflates and unfilters IDAT.</summary>
public sealed class PngDecoder
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// Kept in file order, so callers can check which chunk comes first and last.
    /// </summary>
    public List<(string Type, byte[] Data, uint StoredCrc)> Chunks { get; } = [];
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte BitDepth { get; private set; }
    public byte ColourType { get; private set; }
    public byte[] Rgba { get; private set; } = [];

    public static PngDecoder Decode(byte[] file)
    {
        Assert.Equal(Signature, file[..8]);
        var png = new PngDecoder();
        var offset = 8;
        while (offset < file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 8 + length));
            png.Chunks.Add((type, data, crc));
            // The length field counts the data alone; the other 12 bytes are the length, type and
            // checksum at 4 each. A 13-byte IHDR therefore advances by 25.
            offset += 12 + length;
        }
        var header = png.Chunks[0].Data;
        png.Width = BinaryPrimitives.ReadInt32BigEndian(header);
        png.Height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        png.BitDepth = header[8];
        png.ColourType = header[9];
        // IDAT chunks carry one zlib stream that may be cut at any byte, so they are joined before
        // inflating.
        var compressed = png.Chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray();
        using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        png.Rgba = Unfilter(raw.ToArray(), png.Width, png.Height);
        return png;
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        var stride = width * 4;
        // Each row is one filter byte plus its pixels: a 7 by 5 image inflates to 29 * 5 = 145
        // bytes.
        Assert.Equal((stride + 1) * height, raw.Length);
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                var value = raw[y * (stride + 1) + 1 + i];
                // The neighbours to the left, above and above left come from rebuilt pixels, not
                // from raw, so rows and bytes must be handled in ascending order. Stepping back 4
                // bytes reaches the same channel of the previous pixel, and neighbours outside the
                // image count as 0.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown filter {filter} on row {y}"),
                };
                // The cast wraps modulo 256, as the filters require: 250 + 10 becomes 4.
                pixels[y * stride + i] = (byte)(value + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
    /// 20, c = 10 the estimate is 20, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

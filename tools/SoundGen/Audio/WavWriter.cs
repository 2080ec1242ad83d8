/*
 * Turns float samples into the bytes of a WAV file and puts them on disk. Save makes the folder
 * and writes what Encode returns; Encode fills one array of known size, header fields at fixed
 * offsets first, then each sample through ToPcm.
 */
using System.Buffers.Binary;

namespace Brickfire.Tools.SoundGen.Audio;

/// <summary>Writes mono 16-bit PCM WAV files (a RIFF header, one "fmt " and one "data" chunk).</summary>
public static class WavWriter
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of "fmt " chunk and 8 of "data" chunk header.
    /// </summary>
    public const int HeaderSize = 44;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static void Save(float[] samples, int sampleRate, string path)
    {
        // GetFullPath gives a bare file name a folder; without it GetDirectoryName would return an
        // empty string, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(samples, sampleRate));
    }

    /// <summary>Samples outside -1..1 are clipped, not wrapped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "Sample rate must be positive.");
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out the file's first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);  // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], ToPcm(samples[i]));
        return bytes;
    }

    /// <summary>
    /// 1 becomes 32767 and -1 becomes -32767, so both sides have the same range. The clamp works on
    /// the int, before the cast: 1.5 gives 49150, which a bare cast to short would wrap to -16386.
    /// </summary>
    public static short ToPcm(float sample) =>
        (short)Math.Clamp((int)MathF.Round(sample * short.MaxValue), short.MinValue + 1, short.MaxValue);

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (var i = 0; i < 4; i++) span[offset + i] = (byte)tag[i];
    }
}

/*
 * Builds WAV files in memory, header first and then zeroed samples, so tests can choose the shape
 * and predict the length. Clip saves such bytes to disk and loads them as a real AudioClip.
 */
using Brickfire.Engine.Audio;
using System.Text;

namespace Brickfire.Engine.Tests.Audio;

/// <summary>Writes small WAV files (silence of a given shape) for header and timing tests.</summary>
internal static class WavFixture
{
    public static byte[] Bytes(int channels, int sampleRate, int bits, int frames, byte[]? extraChunk = null, ushort format = 1)
    {
        // Size of the sample data in bytes: 4000 frames of 2 channels at 8 bits make 8000.
        var data = frames * channels * bits / 8;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(0); // size, patched below
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write(format);
        w.Write((ushort)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extraChunk != null)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // RIFF chunks start on even offsets, so an odd one gets a pad byte that its size field
            // does not count.
            if (extraChunk.Length % 2 == 1) w.Write((byte)0);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data);
        w.Write(new byte[data]);
        w.Flush();
        var bytes = stream.ToArray();
        // The RIFF size at offset 4 leaves out the 8 bytes of the tag and the size field itself.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }

    /// <summary>A mono 16-bit clip of the given length at 8 kHz, written under a temporary folder.</summary>
    public static AudioClip Clip(string folder, string name, float seconds)
    {
        var path = Path.Combine(folder, name + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Rounding keeps a product just under a whole number from losing a frame in the cast.
        File.WriteAllBytes(path, Bytes(1, 8000, 16, (int)MathF.Round(seconds * 8000)));
        return AudioClip.FromFile(path, name);
    }
}

/*
 * Checks WavWriter.Encode at fixed byte positions: a 44-byte header, then the samples as
 * little-endian 16-bit integers. The header test reads each field at its absolute offset, using
 * Tag for the four-letter names, and the sample test reads on from byte 44.
 */
using System.Buffers.Binary;
using System.Text;
using Brickfire.Tools.SoundGen.Audio;

namespace Brickfire.Tools.Tests;

public class WavWriterTests
{
    [Theory]
    [InlineData(22050, 0)]
    [InlineData(44100, 5)]
    public void Header_describes_mono_16_bit_pcm(int rate, int count)
    {
        // A count of 0 must still give a complete file, which is then the header alone.
        var wav = WavWriter.Encode(new float[count], rate);
        var span = wav.AsSpan();

        Assert.Equal("RIFF", Tag(wav, 0));
        // The RIFF size leaves out its own tag and size field: five samples make a file of 54
        // bytes and a value of 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Tag(wav, 8));
        Assert.Equal("fmt ", Tag(wav, 12));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));      // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..])); // byte rate
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));      // block align
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Tag(wav, 36));
        Assert.Equal(count * 2, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        Assert.Equal(44 + count * 2, wav.Length);
    }

    [Fact]
    public void Samples_are_scaled_rounded_and_clipped()
    {
        float[] samples = [0f, 1f, -1f, 0.25f, 2f, -3f];
        var wav = WavWriter.Encode(samples, 44100);

        var pcm = Enumerable.Range(0, samples.Length)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();

        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.25 * 32767 = 8191.75
        // rounds to 8192, and 2 and -3 are clipped to the ends.
        Assert.Equal(new short[] { 0, 32767, -32767, 8192, 32767, -32767 }, pcm);
    }

    /// <summary>
    /// Zero is the nearest refused rate, and the one-sample array leaves the rate as the argument
    /// at fault.
    /// </summary>
    [Fact]
    public void Rejects_a_sample_rate_that_is_not_positive() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => WavWriter.Encode(new float[1], 0));

    private static string Tag(byte[] wav, int offset) => Encoding.ASCII.GetString(wav, offset, 4);
}

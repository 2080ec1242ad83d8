/*
 * Feeds WavInfo.Read streams built by WavFixture and checks the values it reads, the chunks it
 * skips and the error it raises for a damaged header.
 */
using Brickfire.Engine.Audio;
using Brickfire.Engine.Content;

namespace Brickfire.Engine.Tests.Audio;

public class WavInfoTests
{
    /// <summary>
    /// Length is frames divided by sample rate, whatever the channels and bits: 44100 frames at
    /// 22050 Hz last 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 16, 22050, 0.5f)]
    [InlineData(2, 22050, 16, 44100, 2f)]
    [InlineData(2, 8000, 8, 4000, 0.5f)]
    [InlineData(1, 48000, 24, 12000, 0.25f)]
    public void LengthComesFromTheHeader(int channels, int rate, int bits, int frames, float seconds)
    {
        var info = WavInfo.Read(new MemoryStream(WavFixture.Bytes(channels, rate, bits, frames)), "t");
        Assert.Equal(channels, info.Channels);
        Assert.Equal(rate, info.SampleRate);
        Assert.Equal(frames, info.FrameCount);
        Assert.Equal(seconds, info.Length, 5);
    }

    [Fact]
    public void ChunksBeforeTheDataAreSkippedWithTheirPadding()
    {
        // Five bytes force a pad byte. A reader that skipped only five would look for the next
        // chunk one byte early and miss the data chunk.
        var odd = new byte[] { 1, 2, 3, 4, 5 };
        var info = WavInfo.Read(new MemoryStream(WavFixture.Bytes(1, 8000, 16, 8000, odd)), "t");
        Assert.Equal(1f, info.Length, 5);
    }

    public static TheoryData<string, byte[]> Broken()
    {
        // Every damaged copy starts from valid bytes, so just one thing is wrong in each. Offset 8
        // holds the WAVE tag and offset 24 the sample rate, while cutting at 30 ends the stream
        // inside the fmt chunk.
        var good = WavFixture.Bytes(1, 8000, 16, 100);
        var notRiff = (byte[])good.Clone();
        notRiff[0] = (byte)'X';
        var notWave = (byte[])good.Clone();
        notWave[8] = (byte)'X';
        var compressed = WavFixture.Bytes(1, 8000, 16, 100, format: 2);
        var zeroRate = (byte[])good.Clone();
        BitConverter.GetBytes(0).CopyTo(zeroRate, 24);
        return new TheoryData<string, byte[]>
        {
            { "RIFF", notRiff },
            { "WAVE", notWave },
            { "header", good[..30] },
            { "fmt", compressed },
            { "fmt", zeroRate },
            { "header", Array.Empty<byte>() },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void ABrokenHeaderNamesTheFileAndTheField(string field, byte[] bytes)
    {
        var e = Assert.Throws<ContentException>(() => WavInfo.Read(new MemoryStream(bytes), "sounds/x.wav"));
        Assert.Equal("sounds/x.wav", e.File);
        Assert.Equal(field, e.Field);
    }
}

/*
 * Encodes small generated canvases with PngEncoder and reads them back through PngDecoder, which
 * shares no code with the encoder, so a mistake in one is not mirrored by the other. Fixture
 * builds each canvas from fixed formulas and a fixed noise seed, so every run sees the same
 * pixels.
 */
using System.Text;
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.Tests;

public class PngEncoderTests
{
    public static TheoryData<string, int, int> Images => new()
    {
        { "single", 1, 1 },
        { "noise", 7, 5 },
        { "gradient", 33, 17 },
        { "flat", 16, 16 },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void Decodes_back_to_the_same_pixels(string kind, int width, int height)
    {
        var image = Fixture(kind, width, height);

        var png = PngDecoder.Decode(PngEncoder.Encode(image));

        // Colour type 6 is RGB with alpha, the layout that the decoder's four-byte pixels depend
        // on.
        Assert.Equal((width, height, (byte)8, (byte)6), (png.Width, png.Height, png.BitDepth, png.ColourType));
        Assert.Equal(image.ToRgbaBytes(), png.Rgba);
    }

    [Fact]
    public void Has_header_data_and_end_chunks_with_correct_crcs()
    {
        var png = PngDecoder.Decode(PngEncoder.Encode(Fixture("noise", 9, 4)));

        Assert.Equal("IHDR", png.Chunks[0].Type);
        // Width and height take 4 bytes each, followed by five single-byte fields.
        Assert.Equal(13, png.Chunks[0].Data.Length);
        Assert.Equal("IEND", png.Chunks[^1].Type);
        Assert.Empty(png.Chunks[^1].Data);
        Assert.Contains(png.Chunks, c => c.Type == "IDAT");
        // A PNG checksum covers the chunk's type and data but not its length field.
        foreach (var (type, data, storedCrc) in png.Chunks)
            Assert.Equal(Crc32.Compute([.. Encoding.ASCII.GetBytes(type), .. data]), storedCrc);
    }

    [Fact]
    public void Encoding_is_repeatable()
    {
        var image = Fixture("gradient", 20, 20);
        Assert.Equal(PngEncoder.Encode(image), PngEncoder.Encode(image));
    }

    /// <summary>
    /// "single" has no arm of its own and takes the default colour, as would a misspelt kind.
    /// </summary>
    private static Canvas Fixture(string kind, int width, int height)
    {
        var canvas = new Canvas(width, height);
        var noise = new Noise(7);
        // The gradient's casts wrap: at the far corner of the 33 by 17 image x * y is 512 and
        // becomes 0, so the blue channel has sharp jumps beside the smooth ramps.
        canvas.Paint((x, y) => kind switch
        {
            "noise" => new Rgba((byte)(noise.Hash(x, y) * 256), (byte)(noise.Hash(x, y, 1) * 256),
                (byte)(noise.Hash(x, y, 2) * 256), (byte)(noise.Hash(x, y, 3) * 256)),
            "gradient" => new Rgba((byte)(x * 7), (byte)(y * 13), (byte)(x * y), (byte)(255 - x * 3)),
            "flat" => new Rgba(40, 90, 200, 128),
            _ => new Rgba(1, 2, 3, 4),
        });
        return canvas;
    }
}

/*
 * Checks Crc32 against well-known check values, with 0 for empty input, and shows that Append
 * continues from a finished checksum, so that data split in two gives the same result as one pass.
 */
using System.Text;
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.Tests;

public class Crc32Tests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Matches_the_standard_check_values(string text, uint expected) =>
        Assert.Equal(expected, Crc32.Compute(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Appending_in_pieces_equals_one_pass()
    {
        var bytes = Encoding.ASCII.GetBytes("IHDR and then some chunk data");
        Assert.Equal(Crc32.Compute(bytes), Crc32.Append(Crc32.Compute(bytes[..4]), bytes[4..]));
    }
}

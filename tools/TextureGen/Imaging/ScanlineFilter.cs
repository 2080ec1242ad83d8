/*
 * Prepares canvas pixels for PNG compression by replacing bytes with their difference from a
 * prediction. FilterAll tries the five filter types on each row through Apply, keeps the cheapest
 * result and writes it behind a byte naming its type. The output therefore has Height rows of
 * stride + 1 bytes.
 */
namespace Brickfire.Tools.TextureGen.Imaging;

/// <summary>
/// Applies a PNG filter to each scanline, picking per row the filter with the smallest sum of
/// absolute residuals (the usual heuristic; it keeps the committed files small).
/// </summary>
public static class ScanlineFilter
{
    private const int BytesPerPixel = 4;

    public static byte[] FilterAll(Canvas image)
    {
        var stride = image.Width * BytesPerPixel;
        var raw = image.ToRgbaBytes();
        var result = new byte[(stride + 1) * image.Height];
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < image.Height; y++)
        {
            var row = raw.AsSpan(y * stride, stride);
            var bestType = 0;
            var bestCost = long.MaxValue;
            for (var type = 0; type <= 4; type++)
            {
                var cost = Apply(type, row, previous, candidate);
                // The strict comparison lets the lower type win a tie. The winner is copied out
                // because the next type overwrites candidate.
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }
            result[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(result, y * (stride + 1) + 1);
            // Prediction uses the unfiltered row, because a decoder has already restored it by
            // then.
            row.CopyTo(previous);
        }
        return result;
    }

    private static long Apply(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        long cost = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int left = i >= BytesPerPixel ? row[i - BytesPerPixel] : 0;
            int up = above[i];
            int upLeft = i >= BytesPerPixel ? above[i - BytesPerPixel] : 0;
            var predicted = type switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                _ => Paeth(left, up, upLeft),
            };
            var value = (byte)(row[i] - predicted);
            output[i] = value;
            // Residuals wrap modulo 256, so 250 stands for -6 and costs 6.
            cost += value < 128 ? value : 256 - value;
        }
        return cost;
    }

    public static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        // Ties go to left, then up, then upper left, and decoders depend on that order. For a =
        // 10, b = 20, c = 10, p is 20 and b is returned.
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}

using System.Buffers;
using MessagePack;

namespace Brickfire.Net.Codec;

/// <summary>Reads that check counts and lengths against the bytes left, so a lying header cannot make us
/// allocate; strings come out without control characters.</summary>
public static class WireReader
{
    public static int ReadCount(ref MessagePackReader reader)
    {
        var count = reader.ReadArrayHeader();
        CheckCount(ref reader, count);
        return count;
    }

    public static int ReadMapCount(ref MessagePackReader reader)
    {
        var count = reader.ReadMapHeader();
        CheckCount(ref reader, count * 2L);
        return count;
    }

    public static void ExpectCount(ref MessagePackReader reader, int expected)
    {
        var count = reader.ReadArrayHeader();
        if (count != expected) throw new ProtocolException($"Expected {expected} elements, found {count}.");
    }

    public static string ReadString(ref MessagePackReader reader)
    {
        CheckLength(ref reader);
        return TextFilter.StripControls(reader.ReadString() ?? throw new ProtocolException("Missing string."));
    }

    public static string ReadString(ref MessagePackReader reader, int maxLength, string what)
    {
        var text = ReadString(ref reader);
        if (text.Length > maxLength) throw new ProtocolException($"{what} longer than {maxLength} characters.");
        return text;
    }

    public static byte[] ReadBytes(ref MessagePackReader reader)
    {
        CheckLength(ref reader);
        var bytes = reader.ReadBytes() ?? throw new ProtocolException("Missing byte array.");
        return bytes.ToArray();
    }

    // MessagePack's own reader turns a length of 2^31 or more into a negative int and fails outside its
    // documented exceptions; the declared length is checked here first.
    private static void CheckLength(ref MessagePackReader reader)
    {
        var peek = reader.CreatePeekReader();
        if (peek.End) return;
        var size = peek.NextCode switch
        {
            MessagePackCode.Str8 or MessagePackCode.Bin8 => 1,
            MessagePackCode.Str16 or MessagePackCode.Bin16 => 2,
            MessagePackCode.Str32 or MessagePackCode.Bin32 => 4,
            _ => 0, // a fixed string carries its length in the code; anything else is the reader's to refuse
        };
        if (size == 0) return;
        var header = peek.ReadRaw(1 + size);
        long length = 0;
        foreach (var segment in header)
            foreach (var b in segment.Span)
                length = (length << 8) | b;
        length &= (1L << (8 * size)) - 1; // drop the code byte
        CheckCount(ref peek, length);
    }

    private static void CheckCount(ref MessagePackReader reader, long count)
    {
        var remaining = reader.Sequence.Length - reader.Consumed;
        if (count < 0 || count > remaining) throw new ProtocolException("Length or count exceeds the message.");
    }
}

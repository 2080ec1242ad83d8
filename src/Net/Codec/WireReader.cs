using System.Buffers;
using MessagePack;

namespace Brickfire.Net.Codec;

/// <summary>Reads that check counts against the bytes left, so a lying header cannot make us allocate.</summary>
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

    public static string ReadString(ref MessagePackReader reader) =>
        reader.ReadString() ?? throw new ProtocolException("Missing string.");

    public static string ReadString(ref MessagePackReader reader, int maxLength, string what)
    {
        var text = ReadString(ref reader);
        if (text.Length > maxLength) throw new ProtocolException($"{what} longer than {maxLength} characters.");
        return text;
    }

    public static byte[] ReadBytes(ref MessagePackReader reader)
    {
        var bytes = reader.ReadBytes() ?? throw new ProtocolException("Missing byte array.");
        return bytes.ToArray();
    }

    private static void CheckCount(ref MessagePackReader reader, long count)
    {
        var remaining = reader.Sequence.Length - reader.Consumed;
        if (count < 0 || count > remaining) throw new ProtocolException("Collection count exceeds the message.");
    }
}

using System.Buffers;

namespace Brickfire.Net.Transport;

/// <summary>
/// Several messages in one transport packet, each after its length (unsigned LEB128): what a server pass sends a
/// peer pays the transport's packet header once instead of once a message.
/// </summary>
public sealed class MessageBatch
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);

    public int Count { get; private set; }

    public int Length => _buffer.WrittenCount;

    public ReadOnlySpan<byte> Bytes => _buffer.WrittenSpan;

    /// <summary>What a message of <paramref name="length"/> bytes adds to a batch.</summary>
    public static int FramedLength(int length)
    {
        var bytes = 1;
        for (var rest = (uint)length >> 7; rest != 0; rest >>= 7) bytes++;
        return bytes + length;
    }

    public void Add(ReadOnlySpan<byte> message)
    {
        var span = _buffer.GetSpan(FramedLength(message.Length));
        var at = 0;
        var rest = (uint)message.Length;
        for (; rest >= 0x80; rest >>= 7) span[at++] = (byte)(rest | 0x80);
        span[at++] = (byte)rest;
        message.CopyTo(span[at..]);
        _buffer.Advance(at + message.Length);
        Count++;
    }

    public void Clear()
    {
        _buffer.Clear();
        Count = 0;
    }

    /// <summary>Adds the messages of <paramref name="batch"/> to <paramref name="messages"/>, in order; false when a
    /// length is broken or runs past the end (the messages before it are added).</summary>
    public static bool TrySplit(ReadOnlyMemory<byte> batch, List<ReadOnlyMemory<byte>> messages)
    {
        var span = batch.Span;
        var at = 0;
        while (at < span.Length)
        {
            var length = 0L;
            for (var shift = 0; ; shift += 7)
            {
                if (at >= span.Length || shift > 28) return false;
                var b = span[at++];
                length |= (long)(b & 0x7F) << shift;
                if (b < 0x80) break;
            }
            if (length > span.Length - at) return false;
            messages.Add(batch.Slice(at, (int)length));
            at += (int)length;
        }
        return true;
    }
}

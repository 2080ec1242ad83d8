/*
 * Wraps another stream for the save tests: the write methods all end in the span overload, which
 * counts bytes across calls, while reading, seeking and setting the position throw.
 */
namespace Brickfire.Game.Tests.Persistence;

/// <summary>A stream that takes the first <c>limit</c> bytes and then fails, as a write cut off by a crash or a full disk.</summary>
public sealed class FailAfterStream(Stream inner, int limit) : Stream
{
    private int _written;

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With a limit of 10 and 8 bytes written, a 5-byte write passes on 2 and then throws, so
        // the inner stream really holds a partial file. A write ending exactly at the limit
        // succeeds.
        var room = Math.Min(buffer.Length, limit - _written);
        inner.Write(buffer[..room]);
        _written += room;
        if (room < buffer.Length) throw new IOException($"write cut off after {limit} bytes");
    }

    public override void WriteByte(byte value) => Write([value]);

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}

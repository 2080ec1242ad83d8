using Brickfire.Net.Protocol;

namespace Brickfire.Net.Server;

/// <summary>Running totals of the server's traffic, read by the host for its periodic report.</summary>
public sealed class ServerStats
{
    private readonly long[] _bytesOutByKind = new long[byte.MaxValue + 1];

    public long MessagesIn { get; internal set; }

    /// <summary>Messages sent to clients, one per receiving client.</summary>
    public long MessagesOut { get; internal set; }

    public long BytesIn { get; internal set; }

    public long BytesOut { get; internal set; }

    public long Disconnects { get; internal set; }

    /// <summary>The encoded bytes of the messages of one kind sent to clients (the transport's headers not in).</summary>
    public long BytesOutOf(MessageKind kind) => _bytesOutByKind[(byte)kind];

    internal void CountOut(MessageKind kind, int bytes)
    {
        MessagesOut++;
        BytesOut += bytes;
        _bytesOutByKind[(byte)kind] += bytes;
    }
}

namespace Brickfire.Net.Server;

/// <summary>Running totals of the server's traffic, read by the host for its periodic report.</summary>
public sealed class ServerStats
{
    public long MessagesIn { get; internal set; }

    /// <summary>Messages sent to clients, one per receiving client.</summary>
    public long MessagesOut { get; internal set; }

    public long BytesIn { get; internal set; }

    public long BytesOut { get; internal set; }

    public long Disconnects { get; internal set; }
}

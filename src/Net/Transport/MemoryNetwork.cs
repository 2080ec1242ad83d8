using System.Collections.Concurrent;
using System.Net;

namespace Brickfire.Net.Transport;

/// <summary>
/// An in-process network for tests: one server endpoint and any number of clients, with the
/// same ordering a reliable ordered channel gives. Safe to use from several threads.
/// </summary>
public sealed class MemoryNetwork
{
    private int _nextPeer;

    internal ConcurrentQueue<Action<IServerTransportListener>> ServerInbox { get; } = new();

    internal ConcurrentDictionary<int, MemoryClientTransport> Clients { get; } = new();

    public MemoryServerTransport CreateServer() => new(this);

    /// <param name="address">where the server sees the client come from (loopback unless told)</param>
    public MemoryClientTransport CreateClient(IPAddress? address = null) => new(this, address ?? IPAddress.Loopback);

    internal int NextPeerId() => Interlocked.Increment(ref _nextPeer);
}

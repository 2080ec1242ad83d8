using System.Collections.Concurrent;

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

    public MemoryClientTransport CreateClient() => new(this);

    internal int NextPeerId() => Interlocked.Increment(ref _nextPeer);
}

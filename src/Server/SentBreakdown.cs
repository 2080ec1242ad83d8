using Brickfire.Net.Protocol;
using Brickfire.Net.Server;
using Brickfire.Net.Transport;

namespace Brickfire.Server;

/// <summary>
/// Where the bytes sent to the average client go: our messages by kind as encoded, the transport's own share
/// (its packet headers, acknowledgements, pings and resends: the rest of what left the socket) and the IPv4 and
/// UDP header of each datagram.
/// </summary>
internal sealed class SentBreakdown
{
    private static readonly (string Name, MessageKind Kind)[] Kinds =
    [
        ("state ticks", MessageKind.StateFrom), ("calls", MessageKind.RpcFrom), ("events", MessageKind.EventFrom),
        ("pongs", MessageKind.Pong),
    ];

    private readonly PeerDeltas _datagrams = new();
    private long[] _kindsBefore = new long[Kinds.Length];
    private long _allBefore;

    /// <param name="wireBytes">what left the socket for the clients over the window, headers in</param>
    public string Next(NetServer server, double seconds, long wireBytes)
    {
        var clients = Math.Max(server.PeerCount, 1);
        double PerClient(double bytes) => bytes / seconds / clients;
        var datagrams = _datagrams.Next(server.Peers.ToDictionary(peer => peer.Id, server.SentDatagrams)).Sum();
        var kinds = Kinds.Select(k => server.Stats.BytesOutOf(k.Kind)).ToArray();
        var all = server.Stats.BytesOut;
        var parts = Kinds.Select((k, i) => $"{k.Name} {ServerCommandLine.Format(PerClient(kinds[i] - _kindsBefore[i]))}").ToList();
        var known = kinds.Sum() - _kindsBefore.Sum();
        parts.Add($"other messages {ServerCommandLine.Format(PerClient(all - _allBefore - known))}");
        var headers = datagrams * LiteNetServerTransport.DatagramHeaderBytes;
        parts.Add($"transport overhead {ServerCommandLine.Format(PerClient(Math.Max(0, wireBytes - headers - (all - _allBefore))))}");
        parts.Add($"IPv4 and UDP headers {ServerCommandLine.Format(PerClient(headers))} " +
                  $"({ServerCommandLine.Format(datagrams / seconds / clients)} datagrams/s)");
        (_kindsBefore, _allBefore) = (kinds, all);
        return "sent per client bytes/s by part: " + string.Join(", ", parts);
    }
}

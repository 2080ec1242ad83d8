using System.Diagnostics;
using Brickfire.Net.Server;

namespace Brickfire.Server;

/// <summary>
/// One line of load figures since the previous line: totals, and the bytes sent to each client as they
/// leave the socket (the transport's and the IP and UDP headers included), as the average and the maximum
/// over the clients connected at the time of the line.
/// </summary>
/// <param name="clock">seconds; tests pass one they control</param>
internal sealed class LoadReport(Func<double>? clock = null)
{
    private readonly Func<double> _clock = clock ?? WallClock();
    private readonly PeerDeltas _sent = new();
    private readonly SentBreakdown _breakdown = new();
    private double _lastTime;
    private long _lastMessages;
    private long _lastBytes;

    /// <summary>The share of each part in the bytes per client of the last line (<see cref="SentBreakdown"/>).</summary>
    public string Breakdown { get; private set; } = "";

    public string Next(NetServer server)
    {
        var now = _clock();
        var seconds = Math.Max(now - _lastTime, 1e-6);
        var messages = server.Stats.MessagesIn + server.Stats.MessagesOut;
        var bytes = server.Stats.BytesIn + server.Stats.BytesOut;
        var sent = _sent.Next(server.Peers.ToDictionary(peer => peer.Id, server.SentBytes));
        var rates = sent.Select(peerBytes => peerBytes / seconds).ToList();
        var line = $"rooms {server.Directory.Count}, players {server.PeerCount}, " +
                   $"messages/s {ServerCommandLine.Format((messages - _lastMessages) / seconds)}, " +
                   $"bytes/s {ServerCommandLine.Format((bytes - _lastBytes) / seconds)}, " +
                   $"sent per client bytes/s avg {ServerCommandLine.Format(rates.Count > 0 ? rates.Average() : 0)} " +
                   $"max {ServerCommandLine.Format(rates.Count > 0 ? rates.Max() : 0)}";
        Breakdown = _breakdown.Next(server, seconds, sent.Sum());
        (_lastTime, _lastMessages, _lastBytes) = (now, messages, bytes);
        return line;
    }

    private static Func<double> WallClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }
}

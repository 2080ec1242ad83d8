using System.Diagnostics;
using Brickfire.Net.Server;

namespace Brickfire.Server;

/// <summary>One line of load figures since the previous line.</summary>
internal sealed class LoadReport
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastTime;
    private long _lastMessages;
    private long _lastBytes;

    public string Next(NetServer server)
    {
        var now = _clock.Elapsed.TotalSeconds;
        var seconds = Math.Max(now - _lastTime, 1e-6);
        var messages = server.Stats.MessagesIn + server.Stats.MessagesOut;
        var bytes = server.Stats.BytesIn + server.Stats.BytesOut;
        var line = $"rooms {server.Directory.Count}, players {server.PeerCount}, " +
                   $"messages/s {ServerCommandLine.Format((messages - _lastMessages) / seconds)}, " +
                   $"bytes/s {ServerCommandLine.Format((bytes - _lastBytes) / seconds)}";
        (_lastTime, _lastMessages, _lastBytes) = (now, messages, bytes);
        return line;
    }
}

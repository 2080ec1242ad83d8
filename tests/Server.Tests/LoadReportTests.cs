/*
 * Checks the send rates that LoadReport prints against traffic between real clients and a server
 * host. RoomOfThree connects three clients, puts them in one room and opens the report's window;
 * ChatFor10Seconds sends events, waits until they have arrived and closes the window. The report
 * takes its time from _now, which jumps from 0 to 10, so the window lasts 10 s however long the
 * test really takes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brickfire.Net;
using Brickfire.Net.Server;

namespace Brickfire.Server.Tests;

public class LoadReportTests
{
    [Fact]
    public void The_report_gives_the_bytes_each_client_is_sent_headers_included()
    {
        using var host = NetServerHost.Start();
        var report = new LoadReport(() => _now);
        var clients = RoomOfThree(host, report);
        // Read after the room is complete, so the traffic of connecting and joining stays out of
        // the payload figure.
        var bytesOutBefore = host.Inspect(server => server.Stats.BytesOut);

        var line = ChatFor10Seconds(host, report, clients, 50);
        var payloadPerClient = (host.Inspect(server => server.Stats.BytesOut) - bytesOutBefore) / 3.0 / 10;

        var match = Regex.Match(line, @"sent per client bytes/s avg ([0-9.]+) max ([0-9.]+)$");
        Assert.True(match.Success, line);
        var average = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        var maximum = double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        // Every client is sent the same events; the wire carries them with headers, so more than their bytes.
        Assert.InRange(average, payloadPerClient * 1.05, maximum);
        // The clients get equal traffic, so the busiest may not stand far above the average.
        Assert.InRange(maximum, average, average * 1.5);
        clients.ForEach(c => c.Dispose());
    }

    [Fact]
    public void The_parts_of_the_bytes_sent_add_up_to_what_each_client_is_sent()
    {
        using var host = NetServerHost.Start();
        var report = new LoadReport(() => _now);
        var clients = RoomOfThree(host, report);

        var line = ChatFor10Seconds(host, report, clients, 40);

        var average = double.Parse(Regex.Match(line, @"avg ([0-9.]+)").Groups[1].Value, CultureInfo.InvariantCulture);
        // Takes the text after the colon apart into names and numbers. A name ends at the first
        // space followed by a number, so "IPv4 and UDP headers" stays whole despite its digit.
        var parts = report.Breakdown[(report.Breakdown.IndexOf(':') + 2)..].Split(", ")
            .Select(part => Regex.Match(part, @"^(.+?) ([0-9.]+)"))
            .ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
        // Each client was sent 80 events of the others; nothing streamed state.
        Assert.InRange(parts["events"], 80 * 30 / 10.0, 80 * 60 / 10.0);
        Assert.Equal(0, parts["state ticks"]);
        Assert.True(parts["IPv4 and UDP headers"] > 0, report.Breakdown);
        Assert.InRange(parts.Values.Sum(), average - 1, average + 1);
        clients.ForEach(c => c.Dispose());
    }

    private double _now;
    private int _received;

    // Three clients in one room, the report's first window opened.
    private List<NetClient> RoomOfThree(NetServerHost host, LoadReport report)
    {
        // The list is built once here; a lazy query would create new clients each time it was
        // enumerated.
        var clients = Enumerable.Range(1, 3).Select(i => new NetClient { NickName = $"p{i}" }).ToList();
        foreach (var client in clients)
        {
            client.EventReceived += _ => _received++;
            client.Connect(new NetSettings { Port = host.Port });
        }
        Pump(clients, () => clients.All(c => c.IsConnected));
        foreach (var client in clients) client.JoinOrCreateRoom("room", new RoomOptions());
        Pump(clients, () => clients.All(c => c.CurrentRoom?.PlayerCount == 3));
        // This first call only opens the window at time 0, so its line is dropped.
        host.Inspect(report.Next);
        return clients;
    }

    // Each client sends the others a number of chat events; the window closes 10 s after it opened.
    private string ChatFor10Seconds(NetServerHost host, LoadReport report, List<NetClient> clients, int lines)
    {
        for (var i = 0; i < lines; i++)
            foreach (var client in clients) client.RaiseEvent(8, ["a chat line of some length", i], ReceiverGroup.Others);
        // Each event reaches the two other clients, so 50 lines from three clients make 300
        // arrivals. The clock moves only after that, which keeps all of these events inside the
        // window.
        Pump(clients, () => _received == lines * 3 * 2);
        _now = 10;
        return host.Inspect(report.Next);
    }

    /// <summary>
    /// Services the clients in turn until the condition holds. The limit of 10 s is real time,
    /// independent of _now, so a lost event ends in an exception and not an endless loop.
    /// </summary>
    private static void Pump(List<NetClient> clients, Func<bool> until)
    {
        var watch = Stopwatch.StartNew();
        while (!until())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) throw new TimeoutException("Clients did not get there.");
            foreach (var client in clients) client.Service();
            Thread.Sleep(1);
        }
    }
}

/*
 * Tests how LibraryLog groups, counts and passes on the network library's lines, once through a
 * real socket flood and otherwise by calling WriteNet directly. Each test gives the log a sink
 * that collects what is written and a fake clock, so an interval ends only when a test advances
 * it. The first line of a kind is written at once. Repeats are only counted, and come out as one
 * summary line when the interval ends, on Flush or on Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

/// <summary>The network library complains once per bad datagram; its log is throttled as peer offences are.</summary>
public class LibraryLogTests
{
    private readonly List<string> _lines = [];
    private readonly FakeTimeProvider _time = new();

    [Fact]
    public void A_flood_of_garbage_datagrams_writes_one_library_line_and_then_one_count()
    {
        // The sink locks because the library can log from its own thread while the test reads the
        // list.
        using var log = new LibraryLog((_, line) => { lock (_lines) _lines.Add(line); }, _time);
        var previous = NetDebug.Logger;
        // The logger is static, shared by the whole process, so the finally block puts the former
        // one back before this log is disposed.
        NetDebug.Logger = log;
        try
        {
            using var host = NetServerHost.Start();
            using (var garbage = new UdpClient())
            {
                var junk = Enumerable.Repeat((byte)0xFF, 24).ToArray();
                for (var i = 0; i < 500; i++) garbage.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, host.Port));
            }
            // The server reads its socket in order: once a client sent after the flood is in, the flood was read.
            ConnectClient(host.Port);
        }
        finally
        {
            NetDebug.Logger = previous;
        }

        // The log's own sweep writes the count once the interval is over.
        _time.Advance(TimeSpan.FromSeconds(ServerLimits.OffenceLogInterval));

        string[] lines;
        lock (_lines) lines = _lines.Where(l => l.Contains("DataReceived", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal("[NM] DataReceived: bad!", lines[0]);
        // The count is matched as any number, because UDP may drop some of the 500 datagrams even
        // on loopback.
        Assert.Matches(@"^\d+ more lines ""\[NM\] DataReceived: bad!"" in 10 s$", lines[1]);
    }

    [Theory]
    [InlineData("Bad packet from 10.0.0.1:5000", "Bad packet from 10.0.0.2:6000", 2)]
    [InlineData("Bad packet from 10.0.0.1:5000", "Bad packet from 10.0.0.1:6001", 1)]
    [InlineData("Fragment 3 missing", "Fragment 17 missing", 1)]
    [InlineData("Fragment 3 missing", "Invalid fragment packet", 2)]
    public void Lines_are_counted_together_per_address_when_they_name_one_and_per_kind_otherwise(
        string first, string second, int written)
    {
        using var log = new LibraryLog((_, line) => _lines.Add(line), _time);

        log.WriteNet(NetLogLevel.Error, first);
        log.WriteNet(NetLogLevel.Error, second);

        Assert.Equal(written, _lines.Count);
    }

    [Fact]
    public void The_counts_still_pending_are_written_when_the_log_is_flushed_or_let_go()
    {
        var log = new LibraryLog((_, line) => _lines.Add(line), _time);
        for (var i = 0; i < 3; i++) log.WriteNet(NetLogLevel.Error, "Fragment 3 missing");
        log.Flush();
        // Of three equal lines the first is written and two are counted. The summary shows the
        // kind, with # for the number, and names the full interval though the clock has not moved.
        Assert.Equal(["Fragment 3 missing", "2 more lines \"Fragment # missing\" in 10 s"], _lines);

        _lines.Clear();
        for (var i = 0; i < 2; i++) log.WriteNet(NetLogLevel.Error, "Invalid fragment packet");
        log.Dispose();
        Assert.Equal(["Invalid fragment packet", "1 more lines \"Invalid fragment packet\" in 10 s"], _lines);
    }

    [Fact]
    public void A_line_is_its_first_line_with_its_arguments_filled_in_and_keeps_its_level()
    {
        var written = new List<(NetLogLevel, string)>();
        using var log = new LibraryLog((level, line) => written.Add((level, line)), _time);

        // The argument fills {0}, and everything from the line break on is dropped.
        log.WriteNet(NetLogLevel.Info, "Bound to {0}\n   at somewhere", 5055);

        Assert.Equal([(NetLogLevel.Info, "Bound to 5055")], written);
    }

    private static void ConnectClient(int port)
    {
        using var client = new NetClient();
        client.Connect(new NetSettings { Port = port });
        // A bound only, so that a server that never answers fails the test instead of hanging it.
        var watch = Stopwatch.StartNew();
        while (!client.IsConnected && watch.Elapsed.TotalSeconds < 10) { client.Service(); Thread.Sleep(1); }
        Assert.True(client.IsConnected);
    }
}

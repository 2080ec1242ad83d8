/*
 * Checks the server's command line and its probe by their exit codes and printed text: 2 for bad
 * options, 1 for a failed probe, 0 for success. Most tests go through Run, which captures both
 * output streams, and the probe tests aim it at a NetServerHost in the same process. The last two
 * tests run DedicatedServer on a background task instead, wait for its "Listening" line, then
 * cancel its token and await the exit code.
 */
using System.Net;
using Brickfire.Net.Server;

namespace Brickfire.Server.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each call gets new writers, so the returned texts hold the output of that call alone.
    /// </summary>
    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ServerCommandLine.Run(args, output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// The rows mix text that cannot be parsed with numbers out of range: 70000 is above 65535, and
    /// 1 client is below the minimum of 2. The probe rows must be refused as options with code 2,
    /// since a probe that ran and failed would give 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--nope" }, "Unrecognized command or argument '--nope'.")]
    [InlineData(new[] { "--port", "abc" }, "--port must be a whole number from 0 to 65535, not 'abc'.")]
    [InlineData(new[] { "--port", "70000" }, "--port must be a whole number from 0 to 65535, not '70000'.")]
    [InlineData(new[] { "--bind", "somewhere" }, "--bind: 'somewhere' is not an IP address.")]
    [InlineData(new[] { "probe", "localhost" }, "'localhost' is not HOST:PORT (for example 127.0.0.1:5055).")]
    [InlineData(new[] { "probe", "127.0.0.1:5055", "--clients", "1" }, "--clients must be a whole number from 2 to 16, not '1'.")]
    public void Bad_options_exit_with_code_2_and_say_what_is_wrong(string[] args, string message)
    {
        var (code, _, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_probe_passes_against_a_working_server()
    {
        using var host = NetServerHost.Start();
        var (code, output, _) = Run("probe", $"127.0.0.1:{host.Port}", "--clients", "3");

        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The whole list is compared, so adding, renaming or reordering a probe check means
        // changing this test. Trimming the entries removes a carriage return, so either line
        // ending passes, and the 3 in the last line comes from --clients.
        Assert.Equal(["ok   connect", "ok   meet by join-random", "ok   one master", "ok   events in one order",
            "ok   player properties", "ok   networked object and calls", "ok   state stream", "ok   shared clock",
            "ok   nobody disconnected", "probe passed: 3 clients agree"], lines);
    }

    [Fact]
    public void The_hostile_probe_passes_against_a_working_server_and_leaves_it_empty()
    {
        using var host = NetServerHost.Start();
        var (code, output, error) = Run("probe", $"127.0.0.1:{host.Port}", "--hostile");

        // The message carries both streams, so a failure shows which probe check went wrong and
        // not just the code.
        Assert.True(code == 0, $"exit code {code}\n{output}\n{error}");
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["ok   lying connection requests are refused with a reason",
            "ok   a member sending lying lengths is dropped and the room loses nothing",
            "ok   a member without a character cannot credit damage to another player's character",
            "ok   one address holds at most 32 connections and 16 rooms", "ok   a newcomer connects afterwards",
            "hostile probe passed"], lines);
        // The server may still be clearing up when the probe returns, so this waits up to 5 s.
        // Peers and rooms are added together, so the sum is zero only when both are gone. The
        // result of the wait is ignored because the assertion below reads the sum again and shows
        // what is left.
        SpinWait.SpinUntil(() => host.Inspect(server => server.PeerCount + server.Directory.Count) == 0, TimeSpan.FromSeconds(5));
        Assert.Equal(0, host.Inspect(server => server.PeerCount + server.Directory.Count));
    }

    [Fact]
    public void The_probe_fails_with_a_non_zero_code_when_nothing_answers()
    {
        int freePort;
        // Starting a host and disposing it at once yields a port number that was just released, so
        // the probe finds no server there.
        using (var host = NetServerHost.Start()) freePort = host.Port;
        var (code, output, _) = Run("probe", $"127.0.0.1:{freePort}", "--clients", "2");

        Assert.Equal(1, code);
        Assert.StartsWith("FAIL connect", output);
        // A count of 1 shows that the probe does not go on to fail the checks that depend on a
        // connection.
        Assert.Contains("probe FAILED: 1 check(s) failed", output);
    }

    [Fact]
    public async Task The_server_says_where_it_listens_and_stops_when_told()
    {
        var output = new StringWriter();
        using var stop = new CancellationTokenSource();
        // Port 0 lets the system pick a free port, so the test cannot clash with a server already
        // running.
        var run = Task.Run(() => DedicatedServer.Run(0, IPAddress.Loopback, TextWriter.Synchronized(output), stop.Token));
        SpinWait.SpinUntil(() => output.ToString().Contains("Listening"), TimeSpan.FromSeconds(5));
        stop.Cancel();

        // The time limit turns a server that ignores the token into a TimeoutException instead of
        // a hanging test.
        Assert.Equal(0, await run.WaitAsync(TimeSpan.FromSeconds(5)));
        Assert.Matches(@"^Listening on 127\.0\.0\.1:\d+\r?\nServer stopped", output.ToString());
    }

    [Fact]
    public async Task A_flood_of_garbage_datagrams_costs_the_server_log_one_line()
    {
        var output = new StringWriter();
        using var stop = new CancellationTokenSource();
        var log = TextWriter.Synchronized(output);
        var run = Task.Run(() => DedicatedServer.Run(0, IPAddress.Loopback, log, stop.Token));
        SpinWait.SpinUntil(() => output.ToString().Contains("Listening"), TimeSpan.FromSeconds(5));
        // The server was started on port 0, so the port it really got is known only from the line
        // it prints.
        var port = int.Parse(System.Text.RegularExpressions.Regex.Match(output.ToString(), @"Listening on [\d.]+:(\d+)").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture);

        using (var garbage = new System.Net.Sockets.UdpClient())
        {
            var junk = Enumerable.Repeat((byte)0xFF, 24).ToArray();
            for (var i = 0; i < 500; i++) garbage.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, port));
        }
        // The server reads its socket in order: once a client sent after the flood is in, the flood was read.
        using (var client = new Brickfire.Net.NetClient())
        {
            client.Connect(new Brickfire.Net.NetSettings { Port = port });
            // The client makes progress only while it is serviced, so the wait condition calls
            // Service on each try.
            SpinWait.SpinUntil(() => { client.Service(); return client.IsConnected; }, TimeSpan.FromSeconds(10));
            Assert.True(client.IsConnected);
        }
        stop.Cancel();

        Assert.Equal(0, await run.WaitAsync(TimeSpan.FromSeconds(5)));
        // One line, and the rest counted in one more when the server stops.
        var lines = output.ToString().Split('\n').Where(line => line.Contains("DataReceived", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal("[NM] DataReceived: bad!", lines[0].TrimEnd());
        // The count is left open because UDP may drop some of the 500 datagrams, even on loopback.
        Assert.Matches(@"^\d+ more lines ""\[NM\] DataReceived: bad!"" in 10 s$", lines[1].TrimEnd());
    }
}

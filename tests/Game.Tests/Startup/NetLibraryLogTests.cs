using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Brickfire.Engine.Logging;
using Brickfire.Game.Startup;
using Brickfire.Game.Tests.Framework;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Startup;

public class NetLibraryLogTests : FrameworkFixture
{
    [Fact]
    public void A_flood_of_garbage_datagrams_to_the_embedded_server_costs_the_game_log_one_line()
    {
        using var connection = GameConnection.Open(new GameOptions());
        var port = connection.Server!.Port;
        using (var garbage = new UdpClient())
        {
            var junk = Enumerable.Repeat((byte)0xFF, 24).ToArray();
            for (var i = 0; i < 500; i++) garbage.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, port));
        }
        // The server reads its socket in order: once a client sent after the flood is in, the flood was read.
        using (var client = new NetClient())
        {
            client.Connect(new NetSettings { Port = port });
            var watch = Stopwatch.StartNew();
            while (!client.IsConnected && watch.Elapsed.TotalSeconds < 10) { client.Service(); Thread.Sleep(1); }
            Assert.True(client.IsConnected);
        }

        Assert.Equal(["[net] [NM] DataReceived: bad!"], Texts(LogLevel.Warning).Where(t => t.Contains("DataReceived", StringComparison.Ordinal)));

        // The rest is counted in one line when the network stops, in this run's log and not a later one's.
        connection.Dispose();
        var lines = Texts(LogLevel.Warning).Where(t => t.Contains("DataReceived", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\[net\] \d+ more lines ""\[NM\] DataReceived: bad!"" in 10 s$", lines[1]);
    }
}

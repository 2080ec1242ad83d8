/*
 * Hosts the server chosen by kind in its own process. The port line goes out only after the server
 * exists, so a parent that reads it knows where to connect; an unknown kind returns 2.
 */
using Brickfire.Net.Server;

namespace Brickfire.Net.Bench;

/// <summary>The server side of a phase: prints its port, serves until its input closes.</summary>
internal static class ChildServer
{
    public static int Run(string kind)
    {
        IDisposable server;
        int port;
        switch (kind)
        {
            case "brickfire":
                var host = NetServerHost.Start();
                (server, port) = (host, host.Port);
                break;
            case "relay":
                var relay = new RelayServer();
                (server, port) = (relay, relay.Port);
                break;
            default:
                Console.Error.WriteLine($"unknown server kind {kind}");
                return 2;
        }
        Console.WriteLine($"ready {port}");
        // Blocks until standard input ends, which is the stop signal; the text itself is
        // discarded.
        Console.In.ReadToEnd();
        server.Dispose();
        return 0;
    }
}

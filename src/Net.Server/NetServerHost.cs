using System.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server;

/// <summary>
/// Runs a <see cref="NetServer"/> over UDP on a thread of its own: the dedicated server uses it,
/// and the game starts one inside its process on 127.0.0.1. Dispose stops it.
/// </summary>
public sealed class NetServerHost : IDisposable
{
    private readonly Thread _thread;
    private readonly CancellationTokenSource _stop = new();
    private readonly object _gate = new();
    private readonly Action<string> _log;

    private NetServerHost(NetServer server, Action<string> log)
    {
        _log = log;
        Server = server;
        _thread = new Thread(Run) { IsBackground = true, Name = "Brickfire server" };
        _thread.Start();
    }

    /// <summary>Listens on <paramref name="bind"/> (127.0.0.1 when null) and <paramref name="port"/>
    /// (0: any free port; see <see cref="Port"/>).</summary>
    public static NetServerHost Start(int port = 0, IPAddress? bind = null, Action<string>? log = null)
    {
        var transport = new LiteNetServerTransport(bind ?? IPAddress.Loopback, port);
        log ??= _ => { };
        return new NetServerHost(new NetServer(transport, log: log), log);
    }

    /// <summary>The bound port.</summary>
    public int Port => Server.Port;

    // Owned by the host's thread; others go through Inspect.
    private NetServer Server { get; }

    /// <summary>Runs <paramref name="read"/> between two server updates (for statistics and tests).</summary>
    public T Inspect<T>(Func<NetServer, T> read)
    {
        lock (_gate) return read(Server);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join();
        lock (_gate) Server.Dispose();
    }

    private void Run() => PollLoop.Run(() =>
    {
        lock (_gate)
        {
            var received = Server.Stats.MessagesIn;
            Update();
            return Server.Stats.MessagesIn > received;
        }
    }, _stop.Token);

    private void Update()
    {
        try
        {
            Server.Update();
        }
        catch (Exception exception)
        {
            // A fault of ours must not take every room down with it; it is logged in full.
            _log($"Server update failed: {exception}");
        }
    }
}

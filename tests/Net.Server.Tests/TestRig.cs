using System.Diagnostics;
using Brickfire.Net;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.Net.Server.Tests;

/// <summary>
/// A server and its clients, either in memory (the test drives the server and the clock: each pump is
/// <see cref="PumpStep"/> of it) or over loopback UDP (the server runs on its own thread, on real time).
/// Every wait is bounded.
/// </summary>
internal sealed class TestRig : IDisposable
{
    /// <summary>The time one pump takes in memory.</summary>
    public static readonly TimeSpan PumpStep = TimeSpan.FromMilliseconds(10);

    // Generous: a loaded machine (other test projects run alongside) answers slowly.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly MemoryNetwork? _network;
    private readonly NetServer? _memoryServer;
    private readonly NetServerHost? _host;
    private readonly List<TestClient> _clients = [];

    public TestRig(TransportKind kind)
    {
        Kind = kind;
        if (kind == TransportKind.Memory)
        {
            _network = new MemoryNetwork();
            Time = new FakeTimeProvider();
            _memoryServer = new NetServer(_network.CreateServer(), log: ServerLog.Add, time: Time);
        }
        else
        {
            _host = NetServerHost.Start(0, log: line => { lock (ServerLog) ServerLog.Add(line); });
        }
    }

    public TransportKind Kind { get; }

    /// <summary>The clock of the server and the clients in memory; null over UDP.</summary>
    public FakeTimeProvider? Time { get; }

    public List<string> ServerLog { get; } = [];

    public NetSettings Settings => new() { Port = _host?.Port ?? 0 };

    public T Inspect<T>(Func<NetServer, T> read) => _memoryServer != null ? read(_memoryServer) : _host!.Inspect(read);

    public TestClient NewClient(string name)
    {
        var client = _network != null
            ? new NetClient(_ => _network.CreateClient(), Time)
            : new NetClient(settings => new LiteNetClientTransport(settings.Host, settings.Port));
        var test = new TestClient(client, name);
        _clients.Add(test);
        return test;
    }

    public TestClient Connect(string name)
    {
        var client = NewClient(name);
        client.Client.Connect(Settings);
        PumpUntil(() => client.Client.IsConnected, $"{name} connects");
        return client;
    }

    /// <summary>Three or more clients in one room created by the first.</summary>
    public List<TestClient> RoomOf(int count, string room = "room")
    {
        var clients = Enumerable.Range(1, count).Select(i => Connect($"p{i}")).ToList();
        clients[0].Client.CreateRoom(room, new RoomOptions { MaxPlayers = 8 });
        PumpUntil(() => clients[0].Client.InRoom, "room created");
        foreach (var client in clients.Skip(1))
        {
            client.Client.JoinRoom(room);
            PumpUntil(() => client.Client.InRoom && clients.All(c => !c.Client.InRoom || c.Client.CurrentRoom!.PlayerCount == clients.Count(x => x.Client.InRoom)),
                $"{client.Client.NickName} joins");
        }
        return clients;
    }

    public void Pump()
    {
        _memoryServer?.Update();
        foreach (var client in _clients) client.Client.Service();
        _memoryServer?.Update();
        Time?.Advance(PumpStep);
        if (Kind == TransportKind.Udp) Thread.Sleep(1);
    }

    public void PumpUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience) throw new TimeoutException($"Timed out waiting until {what}.{Environment.NewLine}{Report()}");
            Pump();
        }
    }

    // What each side last saw, so a wait that ran out on a loaded machine says why.
    private string Report()
    {
        var lines = _clients.Select(c =>
            $"{c.Client.NickName}: connected {c.Client.IsConnected}, in room {c.Client.InRoom}, disconnect '{c.DisconnectReason}'; " +
            $"log [{string.Join(" | ", c.Log.TakeLast(5))}]; diagnostics [{string.Join(" | ", c.Diagnostics.TakeLast(5))}]").ToList();
        lock (ServerLog) lines.Add($"server: [{string.Join(" | ", ServerLog.TakeLast(10))}]");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>Pumps for a while so that anything in flight lands (memory: a few rounds are enough).</summary>
    public void Settle(double seconds = 0.2)
    {
        if (Kind == TransportKind.Memory)
        {
            for (var i = 0; i < 5; i++) Pump();
            return;
        }
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds) Pump();
    }

    public void Dispose()
    {
        foreach (var client in _clients) client.Dispose();
        _host?.Dispose();
        _memoryServer?.Dispose();
    }
}

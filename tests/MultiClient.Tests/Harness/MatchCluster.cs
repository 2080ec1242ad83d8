using System.Diagnostics;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.Net;
using Brickfire.Net.Server;
using Brickfire.Net.Transport;
using Microsoft.Extensions.Time.Testing;

namespace Brickfire.MultiClient.Tests.Harness;

/// <summary>
/// A server and the games that join it, stepped together with a fixed frame time: in memory, where the
/// cluster also steps the server and the clock every game and the server read, or over loopback UDP to a
/// server on its own thread, on real time. Waits are bounded: a condition that does not come true within
/// the limit fails the test.
/// </summary>
internal sealed class MatchCluster : IDisposable
{
    public const float FrameTime = 0.02f;
    // Wall-clock limit for network round trips; generous, since a loaded machine steps slowly.
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(20);

    private static readonly TimeSpan FrameSpan = TimeSpan.FromTicks((long)Math.Round(FrameTime * (double)TimeSpan.TicksPerSecond));

    // A plausible date: the server's wall clock reaches the games with every pong.
    private static readonly DateTimeOffset MemoryEpoch = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly MemoryNetwork? _network;
    private readonly FakeTimeProvider? _time;
    private readonly NetServer? _memoryServer;
    private readonly NetServerHost? _udpServer;
    private readonly List<GameClient> _clients = new();

    public MatchCluster(NetworkKind network = NetworkKind.Memory)
    {
        if (network == NetworkKind.Udp)
        {
            _udpServer = NetServerHost.Start(0);
            return;
        }
        _network = new MemoryNetwork();
        _time = new FakeTimeProvider(MemoryEpoch);
        _memoryServer = new NetServer(_network.CreateServer(), time: _time);
    }

    public IReadOnlyList<GameClient> Clients => _clients;

    /// <summary>A new game that plays the map and mode; it waits until its character stands in the match.</summary>
    public GameClient Join(string nick, string scene, string mode)
    {
        var client = new GameClient(nick);
        _clients.Add(client);
        if (_network != null)
        {
            Func<NetSettings, IClientTransport> inMemory = _ => _network.CreateClient();
            client.Call(nameof(ClientDriver.Start), new NetSettings(), inMemory, _time!, nick, scene, mode);
        }
        else
        {
            Func<NetSettings, IClientTransport> udp = settings => new LiteNetClientTransport(settings.Host, settings.Port);
            client.Call(nameof(ClientDriver.Start), new NetSettings { Host = "127.0.0.1", Port = _udpServer!.Port }, udp, TimeProvider.System,
                nick, scene, mode);
        }
        StepUntil(() => client.Get<bool>(nameof(ClientDriver.IsPlaying)), nick + " playing");
        return client;
    }

    /// <summary>One frame on every game, then the server's turn: in memory its update and a frame of the
    /// clock, over UDP a breath for its thread.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var client in _clients) client.Call(nameof(ClientDriver.Frame), FrameTime);
            if (_memoryServer == null)
            {
                Thread.Sleep(1);
                continue;
            }
            _memoryServer.Update();
            _time!.Advance(FrameSpan);
        }
    }

    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime));

    public void StepUntil(Func<bool> condition, string what) => StepUntil(condition, () => what);

    /// <summary>Steps until the condition holds; a timeout says what was awaited and what was seen then.</summary>
    public void StepUntil(Func<bool> condition, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > WaitLimit) Assert.Fail($"timed out after {WaitLimit.TotalSeconds} s waiting for {what()}");
            Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds within a span of game time (a fight that takes reloads and
    /// fire clocks), however long the machine takes to step it.
    /// </summary>
    public void StepUntilWithin(float gameSeconds, Func<bool> condition, string what)
    {
        for (var frames = (int)Math.Ceiling(gameSeconds / FrameTime); !condition(); frames--)
        {
            if (frames <= 0) Assert.Fail($"not within {gameSeconds} s of game time: {what}");
            Step();
        }
    }

    /// <summary>Steps until every game's view of the roster is the same, and returns it.</summary>
    public string[] AgreedRoster(int expectedRows)
    {
        StepUntil(() => _clients.All(c => Rows(c).Length == expectedRows)
                        && _clients.All(c => Rows(c).SequenceEqual(Rows(_clients[0]))), $"{expectedRows} agreed roster rows");
        return Rows(_clients[0]);
    }

    /// <summary>Steps until no game holds any character protected by its spawn, so the hits that follow count.</summary>
    public void PastSpawnProtection() =>
        StepUntil(() => _clients.All(c => !c.Get<bool>(nameof(ClientDriver.AnyoneProtected))), "every spawn protection over");

    public static string[] Rows(GameClient client) => client.Call<string[]>(nameof(ClientDriver.Roster));

    public void Dispose()
    {
        foreach (var client in _clients) client.Dispose();
        _udpServer?.Dispose();
        _memoryServer?.Dispose();
    }
}

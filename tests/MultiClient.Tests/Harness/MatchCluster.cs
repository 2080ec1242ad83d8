using System.Diagnostics;
using Brickfire.MultiClient.Tests.Client;
using Brickfire.Net.Server;

namespace Brickfire.MultiClient.Tests.Harness;

/// <summary>
/// A server on 127.0.0.1 and the games that join it, stepped together with a fixed frame time.
/// Waits are bounded: a condition that does not come true within the limit fails the test.
/// </summary>
internal sealed class MatchCluster : IDisposable
{
    public const float FrameTime = 0.02f;
    // Wall-clock limit for network round trips; generous, since a loaded machine steps slowly.
    public static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(20);

    private readonly NetServerHost _server = NetServerHost.Start(0);
    private readonly List<GameClient> _clients = new();

    public IReadOnlyList<GameClient> Clients => _clients;

    /// <summary>A new game that plays the map and mode; it waits until its character stands in the match.</summary>
    public GameClient Join(string nick, string scene, string mode)
    {
        var client = new GameClient(nick);
        _clients.Add(client);
        client.Call(nameof(ClientDriver.Start), "127.0.0.1", _server.Port, nick, scene, mode);
        StepUntil(() => client.Get<bool>(nameof(ClientDriver.IsPlaying)), nick + " playing");
        return client;
    }

    /// <summary>One frame on every game, with a breath for the server's thread.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            foreach (var client in _clients) client.Call(nameof(ClientDriver.Frame), FrameTime);
            Thread.Sleep(1);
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
        _server.Dispose();
    }
}

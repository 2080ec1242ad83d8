/*
 * Wraps a NetClient so that a test can read what happened to it as one ordered list of text lines.
 * The constructor attaches a RecordingHost and subscribes to the client's events, and both write
 * to the host's log, so object callbacks and room notices keep their relative order.
 */
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

/// <summary>A client with a recording host and its notices written into the same log.</summary>
internal sealed class TestClient : IDisposable
{
    public TestClient(NetClient client, string name)
    {
        Client = client;
        Client.NickName = name;
        // Host is set by its property initializer, which runs before this constructor body, so it
        // already exists here.
        Client.ObjectHost = Host;
        Client.Log = line => Diagnostics.Add(line);
        Client.JoinedRoom += () => Log.Add("joined");
        Client.JoinRandomFailed += (code, _) => Log.Add($"join random failed {code}");
        Client.PlayerEntered += player => Log.Add($"entered {player.ActorNumber}");
        Client.PlayerLeft += player => Log.Add($"left {player.ActorNumber}");
        Client.MasterClientSwitched += player => Log.Add($"master {player.ActorNumber}");
        Client.EventReceived += raised => Log.Add($"event {raised.Code} from {raised.SenderActor} [{string.Join(",", raised.Data)}]");
        Client.Disconnected += (cause, reason) =>
        {
            Log.Add($"disconnected {cause}");
            DisconnectReason = reason;
        };
    }

    public NetClient Client { get; }

    public RecordingHost Host { get; } = new();

    public List<string> Log => Host.Log;

    public List<string> Diagnostics { get; } = [];

    public string? DisconnectReason { get; private set; }

    /// <summary>
    /// Gives 0 while there is no local player.
    /// </summary>
    public int Actor => Client.LocalPlayer?.ActorNumber ?? 0;

    public List<string> Events => Log.Where(line => line.StartsWith("event", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        Client.Disconnect();
        Client.Dispose();
    }
}

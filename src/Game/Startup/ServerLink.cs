using Brickfire.Net.Codec;
using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Net;

namespace Brickfire.Game.Startup;

/// <summary>
/// Keeps the game connected to its server: when a connection cannot be made or is lost, it says why
/// (for the lobby) and tries again, waiting longer after each failure up to <see cref="MaxDelaySeconds"/>.
/// It acts between frames, in the network poll, so a retry never runs inside a frame's hooks.
/// </summary>
public sealed class ServerLink : IDisposable
{
    /// <summary>Seconds before the first retry; doubled after every further failure.</summary>
    public const double FirstDelaySeconds = 1;

    public const double MaxDelaySeconds = 30;

    /// <summary>A reason from the server is shown only this long.</summary>
    private const int MaxReasonLength = 120;

    private readonly NetClient _client;
    private readonly NetSettings _settings;
    private readonly Func<double> _now;
    private int _failures;
    private double _retryAt = double.PositiveInfinity;
    private string? _problem;

    /// <param name="now">seconds on a steady clock; the real time since start by default</param>
    public ServerLink(NetClient client, NetSettings settings, Func<double>? now = null)
    {
        _client = client;
        _settings = settings;
        _now = now ?? (() => Time.RealtimeSinceStartup);
        _client.Connected += OnConnected;
        _client.Disconnected += OnDisconnected;
        EngineLoop.BeforeUpdate += Tick;
    }

    /// <summary>The address the game connects to, as the player would type it.</summary>
    public string Address => new ServerAddress(_settings.Host, _settings.Port).ToString();

    /// <summary>What the lobby shows while there is no connection: the reason, then when the game tries again; empty when all is well.</summary>
    public IReadOnlyList<string> Notice
    {
        get
        {
            if (_problem == null) return [];
            if (_client.IsConnecting) return [_problem, "Trying to connect again..."];
            var wait = Math.Max(1, (int)Math.Ceiling(_retryAt - _now()));
            return [_problem, string.Create(CultureInfo.InvariantCulture, $"The game will try again in {wait} s.")];
        }
    }

    /// <summary>Starts the first connection.</summary>
    public void Connect() => _client.Connect(_settings);

    /// <summary>The wait before the next attempt after <paramref name="failures"/> failures in a row (at least one).</summary>
    public static double DelayAfter(int failures) =>
        Math.Min(MaxDelaySeconds, FirstDelaySeconds * Math.Pow(2, Math.Clamp(failures - 1, 0, 30)));

    private void OnConnected()
    {
        if (_problem != null) Log.Info($"Connected to the game server at {Address} again");
        _failures = 0;
        _problem = null;
        _retryAt = double.PositiveInfinity;
    }

    private void OnDisconnected(NetDisconnectCause cause, string reason)
    {
        // The game itself hung up (offline mode, shutting down): nothing to repair.
        if (cause == NetDisconnectCause.ClientDisconnect) return;
        _failures++;
        _problem = Describe(cause, reason);
        _retryAt = _now() + DelayAfter(_failures);
        Log.Warning($"{_problem} Trying again in {DelayAfter(_failures).ToString(CultureInfo.InvariantCulture)} s.");
    }

    private void Tick()
    {
        if (_now() < _retryAt || _client.IsConnected || _client.IsConnecting || _client.OfflineMode) return;
        _retryAt = double.PositiveInfinity;
        _client.Connect(_settings);
    }

    private string Describe(NetDisconnectCause cause, string reason)
    {
        var said = TextFilter.StripControls(reason);
        if (said.Length > MaxReasonLength) said = said[..MaxReasonLength];
        // The server's reasons are sentences, the network library's are bare words.
        if (said.Length > 0 && !".!?".Contains(said[^1])) said += ".";
        return cause switch
        {
            NetDisconnectCause.ConnectFailed => $"The game server at {Address} cannot be reached.",
            NetDisconnectCause.Timeout => $"The connection to the game server at {Address} was lost.",
            NetDisconnectCause.Rejected => $"The game server at {Address} refused the connection: {said}",
            NetDisconnectCause.ServerDisconnect => $"The game server at {Address} closed the connection: {said}",
            NetDisconnectCause.ProtocolError => $"The game server at {Address} sent something this game does not understand.",
            _ => $"The connection to the game server at {Address} ended: {said}",
        };
    }

    public void Dispose()
    {
        EngineLoop.BeforeUpdate -= Tick;
        _client.Connected -= OnConnected;
        _client.Disconnected -= OnDisconnected;
    }
}

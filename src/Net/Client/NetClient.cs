using Brickfire.Net.Offline;
using Brickfire.Net.Protocol;
using Brickfire.Net.Transport;

namespace Brickfire.Net;

/// <summary>
/// The game's connection to the networking service. Nothing happens on other threads as far as the
/// game can tell: every callback runs inside <see cref="Service"/>, which the frame loop calls once a frame.
/// </summary>
public sealed partial class NetClient : IDisposable, IClientTransportListener
{
    private readonly Func<NetSettings, IClientTransport> _transportFactory;
    private readonly Queue<INetMessage> _inbox = new();
    private readonly Queue<Action> _joinSteps = new();
    private readonly Queue<Action> _notices = new();
    private readonly TimeProvider _time;
    private NetClock _clock;
    private IClientTransport? _transport;
    private NetSettings _settings = new();
    private ConnectionState _state;
    private bool _offlineMode;
    private OfflineTransport? _offline;
    private int _sendRate = 10;

    /// <param name="transportFactory">Builds the connection for given settings; UDP when null.</param>
    /// <param name="time">the local clock the room clock, the ping and the ping timers run on; the system's
    /// unless a test drives it</param>
    public NetClient(Func<NetSettings, IClientTransport>? transportFactory = null, TimeProvider? time = null)
    {
        _transportFactory = transportFactory ?? (settings => new LiteNetClientTransport(settings.Host, settings.Port));
        _time = time ?? TimeProvider.System;
        _clock = new NetClock(_time);
    }

    /// <summary>Receives the client's diagnostic lines; the game routes them to its log.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>The game's side of networked objects and scene loading.</summary>
    public INetObjectHost? ObjectHost { get; set; }

    public string UserId { get; set; } = Guid.NewGuid().ToString("N");

    public bool IsConnected => _state == ConnectionState.Connected;

    public bool IsConnecting => _state == ConnectionState.Connecting;

    public bool InLobby { get; private set; }

    public bool InRoom => CurrentRoom != null;

    public NetRoom? CurrentRoom { get; private set; }

    public NetPlayer? LocalPlayer => CurrentRoom?.GetPlayer(CurrentRoom.LocalActor);

    public bool IsMasterClient => CurrentRoom != null && CurrentRoom.MasterClientId == CurrentRoom.LocalActor;

    public IReadOnlyList<NetRoomInfo> RoomList { get; private set; } = [];

    /// <summary>The shared room clock in seconds, the same on every client of the server.</summary>
    public double Time => _clock.ServerNow;

    /// <summary>The room clock for playing things back on: it follows <see cref="Time"/> without its small steps.</summary>
    public double SmoothTime => _clock.SmoothServerNow;

    /// <summary>The server's wall clock in Unix milliseconds while connected and once a pong told it; else null.</summary>
    public long? ServerUnixTimeMs => IsConnected ? _clock.ServerUnixMs : null;

    /// <summary>Round trip to the server in milliseconds, the median of the recent ones, so one lost
    /// or late pong does not move it; a long silence counts as slow trips.</summary>
    public int Ping => (int)Math.Round(_clock.SmoothedRoundTrip * 1000);

    /// <summary>State stream ticks per second (clamped to 10..20).</summary>
    public int SendRate
    {
        get => _sendRate;
        set => _sendRate = Math.Clamp(value, 10, 20);
    }

    /// <summary>When false, received messages wait (scene loading switches it off and back on).</summary>
    public bool IsMessageQueueRunning { get; set; } = true;

    /// <summary>Runs network work and delivers every pending callback, in order, on the caller's thread.</summary>
    public void Service()
    {
        _clock.Polled();
        _offline?.Poll(this);
        _transport?.Poll(this);
        DispatchPending();
        if (IsConnected)
        {
            SendPingIfDue();
            SendStateIfDue();
        }
        _transport?.Flush();
    }

    public void Dispose()
    {
        _transport?.Dispose();
        _transport = null;
        _offline = null;
    }

    private void Send(INetMessage message) => SendEncoded(MessageCodec.Encode(message), message.Delivery);

    private void Trace(string line) => Log?.Invoke(line);

    private enum ConnectionState
    {
        Disconnected,
        Connecting,
        Connected,
    }
}

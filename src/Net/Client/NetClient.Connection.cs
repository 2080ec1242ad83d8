using Brickfire.Net.Offline;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Transport;

namespace Brickfire.Net;

public sealed partial class NetClient
{
    private const double PingInterval = 1.0;
    private const double FirstPingInterval = 0.1;
    private const int FirstPings = 5;
    private double _nextPing;
    private int _pingsSent;
    private string _nickName = "";

    public event Action? Connected;

    public event Action<NetDisconnectCause, string>? Disconnected;

    public string NickName
    {
        get => _nickName;
        set
        {
            _nickName = value;
            if (LocalPlayer is { } me) me.NickName = value;
            if (IsConnected) Send(new SetNickNameMessage(value));
        }
    }

    /// <summary>
    /// Offline mode plays a local room in which this client is the master; no server is needed.
    /// Switching it on ends any online connection and counts as connected.
    /// </summary>
    public bool OfflineMode
    {
        get => _offlineMode;
        set
        {
            if (value == _offlineMode) return;
            if (_state != ConnectionState.Disconnected) CloseConnection(NetDisconnectCause.ClientDisconnect, "Offline mode changed", notify: !value);
            _offlineMode = value;
            if (value) Connect(_settings);
        }
    }

    /// <summary>Connects to the server of <paramref name="settings"/> (or at once when offline).</summary>
    public void Connect(NetSettings settings)
    {
        if (_state != ConnectionState.Disconnected) return;
        _settings = settings;
        SendRate = settings.SendRate;
        _clock = new NetClock(_time);
        _pingsSent = 0;
        _nextPing = 0;
        _state = ConnectionState.Connecting;
        var hello = MessageCodec.Encode(new HelloMessage(NetProtocol.Version, NickName, UserId));
        if (_offlineMode)
        {
            _offline = new OfflineTransport(NickName, UserId, _time);
            _offline.Connect(hello);
            return;
        }
        _transport?.Dispose();
        _transport = _transportFactory(settings);
        _transport.Connect(hello);
    }

    public void Disconnect()
    {
        if (_state == ConnectionState.Disconnected) return;
        CloseConnection(NetDisconnectCause.ClientDisconnect, "Disconnected by the client", notify: true);
    }

    void IClientTransportListener.OnConnected()
    {
        _state = ConnectionState.Connected;
        Deliver("connected", () => Connected?.Invoke());
    }

    void IClientTransportListener.OnReceived(ReadOnlyMemory<byte> datagram)
    {
        try
        {
            var message = MessageCodec.Decode(datagram);
            // A pong is timed when it arrives: left in the inbox while a scene loads, it would make
            // the link look as slow as the load.
            if (message is PongMessage pong)
            {
                _clock.AddSample(pong.ClientTime, pong.ServerTime);
                _clock.AddWallSample(pong.ServerUnixMs);
            }
            else _inbox.Enqueue(message);
        }
        catch (Codec.ProtocolException exception)
        {
            Trace($"Malformed message from the server: {exception.Message}");
            CloseConnection(NetDisconnectCause.ProtocolError, exception.Message, notify: true);
        }
    }

    void IClientTransportListener.OnDisconnected(NetDisconnectCause cause, string reason)
    {
        if (_state == ConnectionState.Disconnected) return;
        Trace($"Disconnected ({cause}): {reason}");
        CloseConnection(cause, reason, notify: true);
    }

    private void CloseConnection(NetDisconnectCause cause, string reason, bool notify)
    {
        var transport = _transport;
        _transport = null;
        _offline = null;
        _state = ConnectionState.Disconnected;
        _inbox.Clear();
        _joinSteps.Clear();
        InLobby = false;
        RoomList = [];
        ClearRoom();
        transport?.Disconnect();
        transport?.Dispose();
        // Told at the next Service, like every other callback, even when Disconnect() was the caller.
        if (notify) _notices.Enqueue(() => Deliver("disconnected", () => Disconnected?.Invoke(cause, reason)));
    }

    private void SendPingIfDue()
    {
        var now = _clock.LocalNow;
        if (now < _nextPing) return;
        _pingsSent++;
        _nextPing = now + (_pingsSent < FirstPings ? FirstPingInterval : PingInterval);
        Send(new PingMessage(now));
    }
}

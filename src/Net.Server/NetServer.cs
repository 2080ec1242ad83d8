using System.Net;
using Brickfire.Net.Codec;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server.Peers;
using Brickfire.Net.Server.Rooms;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server;

/// <summary>
/// The lobby and room server. Single-threaded: everything happens inside <see cref="Update"/>.
/// Every datagram is checked at the edge; a client that breaks the protocol is disconnected with
/// a reason and nobody else notices.
/// </summary>
public sealed partial class NetServer : IServerTransportListener, IDisposable
{
    private readonly IServerTransport _transport;
    private readonly MessageSender _sender;
    private readonly Dictionary<int, ServerPeer> _peers = new();
    private readonly Dictionary<IPAddress, int> _connectionsByAddress = new();
    private readonly TimeProvider _time;
    private readonly long _start;
    private readonly ThrottledLog _offences;

    /// <param name="time">the clock the room clock, rates and offence counts run on; the system's unless a test drives it</param>
    public NetServer(IServerTransport transport, IRoomDirectory? directory = null, Action<string>? log = null,
        TimeProvider? time = null)
    {
        _time = time ?? TimeProvider.System;
        _start = _time.GetTimestamp();
        _transport = transport;
        _offences = new ThrottledLog(log ?? (_ => { }), () => Time, ServerLimits.OffenceLogInterval);
        _sender = new MessageSender(transport, Stats);
        Directory = directory ?? new LocalRoomDirectory();
    }

    public IRoomDirectory Directory { get; }

    public ServerStats Stats { get; } = new();

    /// <summary>The server clock in seconds since it started; clients estimate it as their shared room clock.</summary>
    public double Time => _time.GetElapsedTime(_start).TotalSeconds;

    public int PeerCount => _peers.Count;

    public int Port => _transport.Port;

    public IEnumerable<ServerPeer> Peers => _peers.Values;

    /// <summary>Bytes sent to the peer since it connected, counted as the transport counts them.</summary>
    public long SentBytes(ServerPeer peer) => _transport.SentBytes(peer.Id);

    /// <summary>Datagrams sent to the peer since it connected, as the transport counts them.</summary>
    public long SentDatagrams(ServerPeer peer) => _transport.SentDatagrams(peer.Id);

    /// <summary>Takes in everything the transport received and sends the lobby's room list when due.</summary>
    public void Update()
    {
        // Polling comes first so that room changes made by these messages can be in the list
        // pushed below; the flush comes last so that replies and list leave in the same Update.
        _transport.Poll(this);
        _offences.Sweep(Time);
        PushRoomListIfDue();
        _transport.Flush();
    }

    public void Dispose() => _transport.Dispose();

    /// <summary>
    /// Returns null to let the connection in, or the text of the refusal. It registers nothing;
    /// that waits for OnPeerConnected.
    /// </summary>
    string? IServerTransportListener.ValidateHello(ReadOnlyMemory<byte> hello, IPAddress address)
    {
        var refusal = Refusal(hello, address, out _);
        if (refusal != null) _offences.Write("refused connections", address, $"Refusing a connection from {address}: {refusal}");
        return refusal;
    }

    void IServerTransportListener.OnPeerConnected(int peer, ReadOnlyMemory<byte> hello, IPAddress address)
    {
        // The hello was checked before the peer was accepted; one accepted past a limit in the same poll, or
        // by a transport that lost the hello, is dropped here.
        if (Refusal(hello, address, out var message) is { } refusal)
        {
            _offences.Write("refused connections", address, $"Dropping peer {peer} from {address}: {refusal}");
            _transport.Disconnect(peer, refusal);
            // The peer was never entered in _peers, so a later disconnect report for it finds
            // nothing and leaves the address count alone.
            return;
        }
        // The message cannot be null here, since Refusal returns null only after it has decoded a
        // hello.
        _peers[peer] = new ServerPeer(peer, address, message!.NickName, message.UserId);
        _connectionsByAddress[address] = _connectionsByAddress.GetValueOrDefault(address) + 1;
    }

    void IServerTransportListener.OnPeerDisconnected(int peer)
    {
        // A kicked peer has already left _peers, so the transport's report of its end does nothing
        // more.
        if (_peers.TryGetValue(peer, out var gone)) Remove(gone);
    }

    void IServerTransportListener.OnFault(IPAddress address, Exception exception) =>
        _offences.Write("server faults", address, $"Dropped a peer from {address} whose message failed on the server: {exception}");

    /// <summary>
    /// The connection limits are tested before decoding, so a full server spends no work on the
    /// hello. The message may be set even when a refusal is returned, so callers should look at the
    /// result first.
    /// </summary>
    private string? Refusal(ReadOnlyMemory<byte> hello, IPAddress address, out HelloMessage? message)
    {
        message = null;
        if (_peers.Count >= ServerLimits.MaxConnections) return "The server is full.";
        if (_connectionsByAddress.GetValueOrDefault(address) >= ServerLimits.MaxConnectionsPerAddress)
            return ServerLimits.TooManyConnectionsFromAddress;
        try
        {
            // A well-formed message of another type becomes null here and is refused below, while
            // bytes that do not decode end in the catch.
            message = MessageCodec.Decode(hello) as HelloMessage;
        }
        catch (ProtocolException exception)
        {
            return $"Malformed hello: {exception.Message}";
        }
        if (message == null) return "Expected a hello message.";
        if (message.ProtocolVersion != NetProtocol.Version)
            return $"Protocol version {message.ProtocolVersion} is not supported; this server speaks version {NetProtocol.Version}.";
        if (message.NickName.Length > ServerLimits.MaxNickNameLength)
            return $"Nickname longer than {ServerLimits.MaxNickNameLength} characters.";
        if (message.UserId.Length > ServerLimits.MaxUserIdLength)
            return $"User id longer than {ServerLimits.MaxUserIdLength} characters.";
        return null;
    }

    void IServerTransportListener.OnReceived(int peerId, ReadOnlyMemory<byte> datagram, bool reliable)
    {
        // Datagrams still queued from a peer that was kicked earlier in the same poll end here,
        // uncounted.
        if (!_peers.TryGetValue(peerId, out var peer)) return;
        // Counted before the checks, so the statistics include messages that are then dropped.
        Stats.MessagesIn++;
        Stats.BytesIn += datagram.Length;
        if (datagram.Length > ServerLimits.MaxMessageBytes)
        {
            Kick(peer, $"Message of {datagram.Length} bytes exceeds the limit of {ServerLimits.MaxMessageBytes}.");
            return;
        }
        // The rate is checked before decoding, so messages over the limit cost little.
        if (!PassesRate(peer)) return;
        try
        {
            Handle(peer, MessageCodec.Decode(datagram));
        }
        catch (ProtocolException exception)
        {
            Kick(peer, $"Protocol error: {exception.Message}");
        }
    }

    /// <summary>
    /// A message within the rate passes; one over it is dropped, or gets the peer kicked once the
    /// rate counts as abusive. The peer is told once per run of drops, and a message that passes
    /// starts a new run: pass, drop, drop, pass, drop sends two notices.
    /// </summary>
    private bool PassesRate(ServerPeer peer)
    {
        if (peer.Rate.TryTake(Time))
        {
            peer.RateNoticeSent = false;
            return true;
        }
        if (peer.Rate.IsAbusive)
        {
            Kick(peer, $"More than {ServerLimits.MaxMessagesPerSecond} messages per second.");
            return false;
        }
        if (!peer.RateNoticeSent)
        {
            peer.RateNoticeSent = true;
            // The dropped message was not decoded, so its kind is unknown; the notice names Ping
            // whatever was sent.
            _sender.Send(peer, new OperationFailedMessage(MessageKind.Ping, NetErrorCode.RateLimited,
                $"Messages dropped: the limit is {ServerLimits.MaxMessagesPerSecond} per second."));
        }
        return false;
    }

    /// <summary>Disconnects a client with a reason it is told.</summary>
    public void Kick(ServerPeer peer, string reason)
    {
        _offences.Write("disconnected peers", peer.Address, $"Disconnecting {peer}: {reason}");
        Stats.Disconnects++;
        // Removed before the transport disconnects it, so a disconnect report finds no peer and
        // the address is not counted down twice.
        Remove(peer);
        _transport.Disconnect(peer.Id, reason);
    }

    /// <summary>
    /// Needs a peer that is still registered, and only once for each: the address lookup throws if
    /// there is no entry. With 3 connections from an address the count becomes 2; with 1 the entry
    /// goes. LeaveRoom's result is ignored, because a peer that is gone needs no LeftRoom.
    /// </summary>
    private void Remove(ServerPeer peer)
    {
        _peers.Remove(peer.Id);
        var left = _connectionsByAddress[peer.Address] - 1;
        if (left == 0) _connectionsByAddress.Remove(peer.Address);
        else _connectionsByAddress[peer.Address] = left;
        peer.InLobby = false;
        LeaveRoom(peer);
    }

    private void Handle(ServerPeer peer, INetMessage message)
    {
        switch (message)
        {
            case PingMessage ping: _sender.Send(peer, new PongMessage(ping.ClientTime, Time, _time.GetUtcNow().ToUnixTimeMilliseconds())); break;
            case SetNickNameMessage nick:
                if (nick.NickName.Length > ServerLimits.MaxNickNameLength)
                    throw new ProtocolException($"Nickname longer than {ServerLimits.MaxNickNameLength} characters.");
                peer.NickName = nick.NickName;
                break;
            case SignalMessage { Kind: MessageKind.JoinLobby }: JoinLobby(peer); break;
            case SignalMessage { Kind: MessageKind.LeaveLobby }: peer.InLobby = false; break;
            case SignalMessage { Kind: MessageKind.LeaveRoom }:
                if (LeaveRoom(peer)) _sender.Send(peer, new SignalMessage(MessageKind.LeftRoom));
                break;
            case CreateRoomMessage create: CreateRoom(peer, create); break;
            case JoinRoomMessage join: JoinRoom(peer, join.Name); break;
            case JoinRandomRoomMessage join: JoinRandomRoom(peer, join); break;
            case HelloMessage: throw new ProtocolException("Hello sent twice.");
            case { Kind: >= MessageKind.Pong }: throw new ProtocolException($"{message.Kind} is a server message.");
            default:
                // Room traffic from a client that just left its room is dropped.
                peer.Room?.Handle(peer, message);
                break;
        }
    }
}

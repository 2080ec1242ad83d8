/*
 * Tracks who is in the room and keeps members, player properties and master consistent as peers
 * come and go. Join assigns an actor number, sends the newcomer a full snapshot and tells the
 * others; Leave undoes the membership, drops the player's objects and hands on the master role.
 * The message handlers work on the same dictionaries without a lock, so calls on a room must not
 * overlap. Both Join and Leave end with _listChanged, since the player count shown in the lobby
 * has changed.
 */
using System.Net;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server.Peers;

namespace Brickfire.Net.Server.Rooms;

/// <summary>
/// One room: members by actor number, the master, properties and the creation cache. Every message
/// it forwards carries the true sender's actor number.
/// </summary>
public sealed partial class ServerRoom
{
    private readonly MessageSender _sender;
    private readonly Action _listChanged;
    /// <summary>
    /// Sorted by actor number, so the first key is the member who joined earliest among those
    /// present; Leave relies on this to choose a master.
    /// </summary>
    private readonly SortedDictionary<int, ServerPeer> _members = new();
    private readonly Dictionary<int, Dictionary<string, object?>> _playerProperties = new();
    private readonly Dictionary<string, object?> _properties;
    /// <summary>
    /// Numbers only go up and are not reused, so a late message naming a departed actor cannot hit
    /// a newcomer. They start at 1 because 0 means no actor.
    /// </summary>
    private int _nextActor = 1;

    internal ServerRoom(string name, RoomOptions options, IPAddress creatorAddress, MessageSender sender, Action listChanged)
    {
        Name = name;
        CreatorAddress = creatorAddress;
        MaxPlayers = options.MaxPlayers == 0 ? ServerLimits.MaxPlayersPerRoom : options.MaxPlayers;
        IsOpen = options.IsOpen;
        IsVisible = options.IsVisible;
        LobbyKeys = options.CustomRoomPropertiesForLobby;
        // Copied, so later changes in the room do not reach the dictionary in the caller's
        // options.
        _properties = new Dictionary<string, object?>(options.CustomRoomProperties, StringComparer.Ordinal);
        _sender = sender;
        _listChanged = listChanged;
    }

    public string Name { get; }

    /// <summary>Where the room's creator connected from; rooms per address are limited.</summary>
    public IPAddress CreatorAddress { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; }

    public bool IsVisible { get; }

    public IReadOnlyList<string> LobbyKeys { get; }

    public IReadOnlyDictionary<string, object?> Properties => _properties;

    public int PlayerCount => _members.Count;

    public bool IsFull => _members.Count >= MaxPlayers;

    public bool IsEmpty => _members.Count == 0;

    /// <summary>
    /// 0 while the room has no members, which lets the next one to join become master.
    /// </summary>
    public int MasterActor { get; private set; }

    public IEnumerable<ServerPeer> Members => _members.Values;

    /// <summary>The room as the lobby's list shows it.</summary>
    public NetRoomInfo ToInfo() => new(Name, PlayerCount, MaxPlayers, IsOpen,
        LobbyKeys.Where(_properties.ContainsKey).ToDictionary(key => key, key => _properties[key]));

    /// <summary>
    /// IsOpen and IsFull are not tested here, so that decision has to come before the call.
    /// </summary>
    internal void Join(ServerPeer peer, bool created)
    {
        var actor = _nextActor++;
        peer.Room = this;
        peer.Actor = actor;
        peer.InLobby = false;
        _members[actor] = peer;
        _playerProperties[actor] = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (MasterActor == 0) MasterActor = actor;
        var options = new RoomOptions
        {
            MaxPlayers = MaxPlayers, IsOpen = IsOpen, IsVisible = IsVisible,
            CustomRoomProperties = _properties, CustomRoomPropertiesForLobby = LobbyKeys.ToArray(),
        };
        // Peer.Actor and the property entry must be set before this, because ToPlayerData looks
        // the properties up by actor number.
        var players = _members.Values.Select(ToPlayerData).ToArray();
        _sender.Send(peer, new JoinedRoomMessage(Name, created, actor, MasterActor, options, players, _creations.Values.ToArray()));
        _sender.Send(Others(peer), new PlayerEnteredMessage(ToPlayerData(peer)));
        _listChanged();
    }

    internal void Leave(ServerPeer peer)
    {
        var actor = peer.Actor;
        // A peer that is not in this room is ignored, so a second Leave sends nothing. The number
        // was read first because Actor is reset below.
        if (peer.Room != this || !_members.Remove(actor)) return;
        peer.Room = null;
        peer.Actor = 0;
        _playerProperties.Remove(actor);
        RemoveCreationsOf(actor);
        _sender.Send(_members.Values, new ActorMessage(MessageKind.PlayerLeft, actor));
        if (actor == MasterActor)
        {
            // If master 2 leaves members 3 and 5 behind, 3 takes over. An empty room yields 0, and
            // nobody is left to be told.
            MasterActor = _members.Keys.FirstOrDefault();
            if (MasterActor != 0) _sender.Send(_members.Values, new ActorMessage(MessageKind.MasterSwitched, MasterActor));
        }
        _listChanged();
    }

    private PlayerData ToPlayerData(ServerPeer peer) =>
        new(peer.Actor, peer.NickName, peer.UserId, _playerProperties[peer.Actor]);

    private IEnumerable<ServerPeer> Others(ServerPeer peer) => _members.Values.Where(member => member != peer);

    private ServerPeer? Member(int actor) => _members.GetValueOrDefault(actor);

    private void Refuse(ServerPeer peer, MessageKind operation, NetErrorCode code, string text) =>
        _sender.Send(peer, new OperationFailedMessage(operation, code, text));
}

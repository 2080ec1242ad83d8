/*
 * Holds this client's picture of a room: its members by actor number, its properties and its
 * current master. The constructor fixes the name, limits and local actor, while NetClient changes
 * the rest through internal members as messages are dispatched. The player list starts empty, so
 * even the local player is missing until NetClient adds it.
 */
namespace Brickfire.Net;

/// <summary>The room this client is in: its options, properties, members and master.</summary>
public sealed class NetRoom
{
    private readonly Dictionary<string, object?> _properties = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, NetPlayer> _players = new();

    internal NetRoom(string name, RoomOptions options, int localActor, int masterActor)
    {
        Name = name;
        MaxPlayers = options.MaxPlayers;
        IsOpen = options.IsOpen;
        IsVisible = options.IsVisible;
        LobbyPropertyNames = options.CustomRoomPropertiesForLobby;
        LocalActor = localActor;
        MasterClientId = masterActor;
        PropertyMerge.Apply(_properties, options.CustomRoomProperties);
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; }

    public bool IsVisible { get; }

    public IReadOnlyList<string> LobbyPropertyNames { get; }

    public IReadOnlyDictionary<string, object?> CustomProperties => _properties;

    /// <summary>Members ordered by actor number.</summary>
    public IEnumerable<NetPlayer> Players => _players.Values;

    public int PlayerCount => _players.Count;

    public int MasterClientId { get; internal set; }

    /// <summary>
    /// Null while the master's number matches no known member, since the number and the list are
    /// updated separately.
    /// </summary>
    public NetPlayer? MasterClient => GetPlayer(MasterClientId);

    public int LocalActor { get; }

    public NetPlayer? GetPlayer(int actorNumber) => _players.GetValueOrDefault(actorNumber);

    /// <summary>The members whose team byte is <paramref name="team"/>, by actor number.</summary>
    public IReadOnlyList<NetPlayer> GetTeamMembers(byte team) => _players.Values.Where(p => p.Team == team).ToList();

    /// <summary>
    /// A player with a number already present replaces the earlier entry.
    /// </summary>
    internal void AddPlayer(NetPlayer player) => _players[player.ActorNumber] = player;

    /// <summary>
    /// Removing the master does not pick another; MasterClientId stays until the server's switch
    /// message is handled.
    /// </summary>
    internal bool RemovePlayer(int actorNumber) => _players.Remove(actorNumber);

    internal void MergeProperties(IReadOnlyDictionary<string, object?> changes) => PropertyMerge.Apply(_properties, changes);
}

/*
 * Keeps rooms in one dictionary keyed by exact, case-sensitive name; its insertion order gives
 * FindRandom the oldest match. It takes no lock, so calls must not overlap.
 */
using Brickfire.Net.Codec;

namespace Brickfire.Net.Server.Rooms;

/// <summary>The rooms of this process, in creation order.</summary>
public sealed class LocalRoomDirectory : IRoomDirectory
{
    private readonly OrderedDictionary<string, ServerRoom> _rooms = new(StringComparer.Ordinal);

    public int Count => _rooms.Count;

    public IEnumerable<ServerRoom> Rooms => _rooms.Values;

    public ServerRoom? Find(string name) => _rooms.GetValueOrDefault(name);

    /// <summary>
    /// A key the room lacks is compared as null, and an empty expected set matches on the other
    /// tests alone.
    /// </summary>
    public ServerRoom? FindRandom(IReadOnlyDictionary<string, object?> expected, int maxPlayers) =>
        _rooms.Values.FirstOrDefault(room => room.IsOpen && room.IsVisible && !room.IsFull
                                             && (maxPlayers == 0 || room.MaxPlayers == maxPlayers)
                                             && expected.All(pair => ValueEquality.AreEqual(
                                                 room.Properties.GetValueOrDefault(pair.Key), pair.Value)));

    /// <summary>
    /// A taken name leaves the existing room in place.
    /// </summary>
    public bool TryAdd(ServerRoom room) => _rooms.Count < ServerLimits.MaxRooms && _rooms.TryAdd(room.Name, room);

    public void Remove(ServerRoom room) => _rooms.Remove(room.Name);
}

namespace Brickfire.Net.Server.Rooms;

/// <summary>
/// Where rooms are found by name or by matching properties. One in-process implementation today;
/// a directory shared by several relay nodes can replace it.
/// </summary>
public interface IRoomDirectory
{
    int Count { get; }

    IEnumerable<ServerRoom> Rooms { get; }

    ServerRoom? Find(string name);

    /// <summary>The oldest open, visible room with space whose properties hold every expected value and
    /// whose capacity is <paramref name="maxPlayers"/> (0: any).</summary>
    ServerRoom? FindRandom(IReadOnlyDictionary<string, object?> expected, int maxPlayers);

    /// <summary>False when the name is taken or the server holds its maximum of rooms.</summary>
    bool TryAdd(ServerRoom room);

    void Remove(ServerRoom room);
}

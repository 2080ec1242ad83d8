namespace Brickfire.Net;

/// <summary>A member of the current room as this client sees it.</summary>
public sealed class NetPlayer
{
    /// <summary>The service's own property key for a player's team (a byte).</summary>
    public const string TeamKey = "_team";

    private readonly Dictionary<string, object?> _properties = new(StringComparer.Ordinal);

    internal NetPlayer(NetRoom room, int actorNumber, string nickName, string userId, bool isLocal)
    {
        Room = room;
        ActorNumber = actorNumber;
        NickName = nickName;
        UserId = userId;
        IsLocal = isLocal;
    }

    public int ActorNumber { get; }

    public string NickName { get; internal set; }

    public string UserId { get; }

    public bool IsLocal { get; }

    public bool IsMasterClient => Room.MasterClientId == ActorNumber;

    public IReadOnlyDictionary<string, object?> CustomProperties => _properties;

    /// <summary>The team byte kept under <see cref="TeamKey"/>; 0 when none was set.</summary>
    public byte Team => _properties.TryGetValue(TeamKey, out var value) && value is byte team ? team : (byte)0;

    internal NetRoom Room { get; }

    internal void MergeProperties(IReadOnlyDictionary<string, object?> changes) => PropertyMerge.Apply(_properties, changes);

    public override string ToString() => $"#{ActorNumber} {NickName}";
}

using System.Numerics;

namespace Brickfire.Net;

/// <summary>
/// A networked object as the service knows it. The game keeps its own object in <see cref="Handle"/>.
/// Room objects (owner 0) are controlled by whoever is master client.
/// </summary>
public sealed class NetView
{
    internal NetView(NetRoom room, int viewId, int owner, int creator, string templateName, Vector3 position,
        Quaternion rotation, object?[] instantiationData)
    {
        Room = room;
        ViewId = viewId;
        OwnerActor = owner;
        CreatorActor = creator;
        TemplateName = templateName;
        Position = position;
        Rotation = rotation;
        InstantiationData = instantiationData;
    }

    /// <summary>Owner actor * 1000 + n.</summary>
    public int ViewId { get; }

    /// <summary>The owning actor, 0 for a room object.</summary>
    public int OwnerActor { get; }

    public int CreatorActor { get; }

    public string TemplateName { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    /// <summary>The creation payload, exactly as the creator passed it.</summary>
    public object?[] InstantiationData { get; }

    public bool IsRoomObject => OwnerActor == Protocol.NetProtocol.RoomOwner;

    /// <summary>Whether this client drives the object: its owner, or the master for a room object.</summary>
    public bool IsMine => OwnerActor == Room.LocalActor || (IsRoomObject && Room.MasterClientId == Room.LocalActor);

    /// <summary>The game's object for this view, set by its <see cref="INetObjectHost"/>.</summary>
    public object? Handle { get; set; }

    internal NetRoom Room { get; }

    public override string ToString() => $"view {ViewId} ({TemplateName})";
}

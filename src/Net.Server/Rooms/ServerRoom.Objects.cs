/*
 * Tracks the room's live objects and decides which peer may create, destroy or move them. A
 * request is checked against the sender's actor, changes _creations where it creates or destroys,
 * and is then relayed to the other peers. Creations that break the ownership, id or name rules
 * throw ProtocolException, while other failures are refused with a reply or dropped.
 */
using Brickfire.Net.Codec;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server.Peers;

namespace Brickfire.Net.Server.Rooms;

public sealed partial class ServerRoom
{
    // Live creations in creation order: a joiner replays them as they were made.
    private readonly OrderedDictionary<int, CreationData> _creations = new();

    public int ObjectCount => _creations.Count;

    /// <summary>
    /// Room-owned objects follow whoever is master now, so a change of master hands them over
    /// without touching _creations.
    /// </summary>
    private bool Controls(ServerPeer peer, CreationData creation) =>
        creation.Owner == peer.Actor || (creation.Owner == NetProtocol.RoomOwner && peer.Actor == MasterActor);

    private void Instantiate(ServerPeer peer, CreationData creation)
    {
        if (!Controls(peer, creation))
            throw new ProtocolException($"Actor {peer.Actor} created an object for owner {creation.Owner}.");
        // Owners have separate blocks of ids, and slot 0 of a block is not allowed. If a block
        // were 1000 ids, owner 2 could use 2001 to 2999; 3000 would give 1000 here and throw.
        var number = creation.ViewId - creation.Owner * NetProtocol.ViewIdsPerOwner;
        if (number is < 1 or >= NetProtocol.ViewIdsPerOwner)
            throw new ProtocolException($"View id {creation.ViewId} does not belong to owner {creation.Owner}.");
        if (creation.Template.Length is 0 or > ServerLimits.MaxTemplateNameLength)
            throw new ProtocolException($"Template name must be 1 to {ServerLimits.MaxTemplateNameLength} characters.");
        if (_creations.ContainsKey(creation.ViewId))
        {
            Refuse(peer, MessageKind.Instantiate, NetErrorCode.NotAllowed, $"View id {creation.ViewId} is in use.");
            return;
        }
        // The creator comes from the sending peer, whatever the message said; Owner may still be
        // the room.
        var stamped = creation with { Creator = peer.Actor };
        _creations.Add(stamped.ViewId, stamped);
        _sender.Send(Others(peer), new InstantiatedMessage(stamped));
    }

    private void Destroy(ServerPeer peer, int viewId)
    {
        if (!_creations.TryGetValue(viewId, out var creation)) return;
        if (!Controls(peer, creation))
        {
            Refuse(peer, MessageKind.Destroy, NetErrorCode.NotAllowed, $"View {viewId} belongs to actor {creation.Owner}.");
            return;
        }
        _creations.Remove(viewId);
        _sender.Send(Others(peer), new DestroyedMessage(peer.Actor, viewId));
    }

    private void DestroyAll(ServerPeer peer)
    {
        if (peer.Actor != MasterActor)
        {
            Refuse(peer, MessageKind.DestroyAll, NetErrorCode.NotAllowed, "Only the master client destroys all objects.");
            return;
        }
        _creations.Clear();
        _sender.Send(Others(peer), new ActorMessage(MessageKind.DestroyedAll, peer.Actor));
    }

    private void ForwardState(ServerPeer peer, StateMessage state)
    {
        // A tick can trail its view's destruction or a change of master; those are dropped quietly.
        if (!_creations.TryGetValue(state.ViewId, out var creation) || !Controls(peer, creation)) return;
        _sender.Send(Others(peer), new StateFromMessage(peer.Actor, state.ViewId, state.Stamp, state.Values));
    }

    private void RemoveCreationsOf(int actor)
    {
        // ToList finishes the query before the removals change the dictionary. Nothing is sent:
        // clients drop the leaver's views themselves on PlayerLeft.
        foreach (var viewId in _creations.Where(pair => pair.Value.Owner == actor).Select(pair => pair.Key).ToList())
            _creations.Remove(viewId);
    }
}

/*
 * Routes each member's request to a handler that checks it, updates the room's state where needed
 * and forwards the result under the sender's actor number. A request that can fail in honest play
 * is answered with Refuse and leaves the state alone, while one that breaks the protocol throws.
 * Property changes and events can come back to their sender; remote calls and state ticks do not.
 */
using Brickfire.Net.Codec;
using Brickfire.Net.Protocol;
using Brickfire.Net.Protocol.Messages;
using Brickfire.Net.Server.Peers;

namespace Brickfire.Net.Server.Rooms;

public sealed partial class ServerRoom
{
    /// <summary>Handles a room message from a member. Throws <see cref="ProtocolException"/> for a rule
    /// no honest client breaks; the caller then disconnects the sender.</summary>
    internal void Handle(ServerPeer peer, INetMessage message)
    {
        switch (message)
        {
            case SetRoomPropertiesMessage set: SetRoomProperties(peer, set); break;
            case SetPlayerPropertiesMessage set: SetPlayerProperties(peer, set); break;
            case RaiseEventMessage raised: RaiseEvent(peer, raised); break;
            case RpcMessage call: ForwardCall(peer, call); break;
            case InstantiateMessage create: Instantiate(peer, create.Creation); break;
            case DestroyMessage destroy: Destroy(peer, destroy.ViewId); break;
            case SignalMessage { Kind: MessageKind.DestroyAll }: DestroyAll(peer); break;
            case StateMessage state: ForwardState(peer, state); break;
            default: throw new ProtocolException($"{message.Kind} is not a room request.");
        }
    }

    private void SetRoomProperties(ServerPeer peer, SetRoomPropertiesMessage set)
    {
        // The check must precede the merge, because a refusal has to leave the stored properties
        // untouched.
        if (PropertyRules.Check(_properties, set.Properties, ServerLimits.MaxPropertiesPerRoom) is { } refusal)
        {
            Refuse(peer, set.Kind, NetErrorCode.TooManyProperties, refusal);
            return;
        }
        PropertyMerge.Apply(_properties, set.Properties);
        // The sender is among the receivers, so it gets its own change back in the same form as
        // the others.
        _sender.Send(_members.Values, new RoomPropertiesChangedMessage(peer.Actor, set.Properties));
        // ToInfo shows only the values under LobbyKeys, so a change to other keys leaves the
        // lobby's list as it was.
        if (set.Properties.Keys.Any(LobbyKeys.Contains)) _listChanged();
    }

    private void SetPlayerProperties(ServerPeer peer, SetPlayerPropertiesMessage set)
    {
        // The target may have left while the message was under way, so an unknown actor is refused
        // and the sender stays connected.
        if (!_playerProperties.TryGetValue(set.Actor, out var current))
        {
            Refuse(peer, set.Kind, NetErrorCode.NotAllowed, $"Actor {set.Actor} is not in the room.");
            return;
        }
        // Anyone may write anyone's match properties (every client scores every kill), but a team is chosen
        // by its player alone.
        if (set.Actor != peer.Actor && set.Properties.ContainsKey(NetPlayer.TeamKey))
        {
            Refuse(peer, set.Kind, NetErrorCode.NotAllowed, "Only a player sets his own team.");
            return;
        }
        if (PropertyRules.Check(current, set.Properties, ServerLimits.MaxPropertiesPerPlayer) is { } refusal)
        {
            Refuse(peer, set.Kind, NetErrorCode.TooManyProperties, refusal);
            return;
        }
        PropertyMerge.Apply(current, set.Properties);
        _sender.Send(_members.Values, new PlayerPropertiesChangedMessage(peer.Actor, set.Actor, set.Properties));
    }

    private void RaiseEvent(ServerPeer peer, RaiseEventMessage raised)
    {
        // The length is tested before duplicates are removed, so repeated numbers count towards
        // the limit.
        if (raised.Targets.Length > ServerLimits.MaxPlayersPerRoom)
            throw new ProtocolException($"An event names {raised.Targets.Length} targets.");
        // Named targets override the receiver group. Duplicates and absent actors drop out:
        // targets 2, 2 and 9 with no actor 9 reach actor 2 once. A group other than All or Others
        // goes to the master, even when the master is the sender.
        IEnumerable<ServerPeer> receivers = raised.Targets.Length > 0
            ? raised.Targets.Distinct().Select(Member).OfType<ServerPeer>()
            : raised.Receivers switch
            {
                ReceiverGroup.All => _members.Values,
                ReceiverGroup.Others => Others(peer),
                _ => Member(MasterActor) is { } master ? [master] : [],
            };
        _sender.Send(receivers, new EventFromMessage(peer.Actor, raised.Code, raised.Data));
    }

    private void ForwardCall(ServerPeer peer, RpcMessage call)
    {
        if (!_creations.ContainsKey(call.ViewId)) return; // destroyed while the call was under way
        // The caller never gets its own call back, so All and Others pick the same receivers here,
        // and a master calling MasterClient reaches nobody.
        IEnumerable<ServerPeer> receivers = call.Target switch
        {
            RpcTarget.All or RpcTarget.Others => Others(peer),
            RpcTarget.MasterClient => Member(MasterActor) is { } master && master != peer ? [master] : [],
            _ => Member(call.TargetActor) is { } target && target != peer ? [target] : [],
        };
        _sender.Send(receivers, new RpcFromMessage(peer.Actor, call.ViewId, call.Method, call.Args));
    }
}

using Brickfire.Engine;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>The networked identity of an object: its view, its owner and its calls.</summary>
public sealed class NetworkView : Behaviour
{
    public NetView View { get; internal set; } = null!;

    public int ViewId => View.ViewId;

    /// <summary>Whether this client drives the object (its owner, or the master for a room object).</summary>
    public bool IsMine => View.IsMine;

    public int OwnerActor => View.OwnerActor;

    /// <summary>Whether a call came from the client that drives the object: its owner, or the master for a room object.</summary>
    public bool IsFromController(NetMessageInfo info) =>
        info.SenderActor == View.OwnerActor
        || (View.IsRoomObject && GameNetwork.Client.CurrentRoom?.MasterClientId == info.SenderActor);

    public NetPlayer? Owner => GameNetwork.Client.CurrentRoom?.GetPlayer(View.OwnerActor);

    public object?[] InstantiationData => View.InstantiationData;

    public void Send<TCall>(TCall call, RpcTarget target) where TCall : INetCall<TCall> =>
        GameNetwork.Client.Rpc(View, TCall.Method, target, call.Write());

    public void SendTo<TCall>(TCall call, NetPlayer player) where TCall : INetCall<TCall> =>
        GameNetwork.Client.RpcTo(View, TCall.Method, player, call.Write());

    /// <summary>The view of an object or of its nearest networked parent.</summary>
    public static NetworkView? Of(Component component) => component.GetComponentInParent<NetworkView>();
}

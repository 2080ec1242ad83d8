using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat;

/// <summary>Raising the match's events; everything goes reliably.</summary>
public static class NetEventUtil
{
    /// <summary>Raises to all, from the master client only: elsewhere nothing happens, so an event
    /// every client's code raises goes out once per room.</summary>
    public static void SendEvent(NetEventTypeEnum code, object?[] data) => SendEvent(GameNetwork.StartedClient, code, data);

    public static void SendEvent(NetEventTypeEnum code) => SendEvent(code, []);

    public static void SendEventFromAnywhere(NetEventTypeEnum code, ReceiverGroup receivers, object?[] data) =>
        SendEventFromAnywhere(GameNetwork.StartedClient, code, receivers, data);

    public static void SendEventFromAnywhere(NetEventTypeEnum code, ReceiverGroup receivers) =>
        SendEventFromAnywhere(code, receivers, []);

    /// <summary>Raises to the listed players only, by actor number.</summary>
    public static void SendEventFromAnywhere(NetEventTypeEnum code, int[] targetActors, object?[] data) =>
        GameNetwork.StartedClient?.RaiseEvent((byte)code, data, targetActors);

    public static void SendEvent(NetClient? client, NetEventTypeEnum code, object?[] data)
    {
        if (client is { IsMasterClient: true }) client.RaiseEvent((byte)code, data, ReceiverGroup.All);
    }

    public static void SendEventFromAnywhere(NetClient? client, NetEventTypeEnum code, ReceiverGroup receivers, object?[] data) =>
        client?.RaiseEvent((byte)code, data, receivers);
}

using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Net;

namespace Brickfire.Game.Network;

/// <summary>The process's connection to the networking service, serviced once per frame before the hooks.</summary>
public static class GameNetwork
{
    private static NetClient? _client;

    public static NetClient Client => _client ?? throw new InvalidOperationException("the network is not started");

    public static bool IsStarted => _client != null;

    /// <summary>The game's connection, or none before it starts.</summary>
    public static NetClient? StartedClient => _client;

    /// <summary>The room's shared clock in seconds; game time when there is no network.</summary>
    public static double RoomTime => _client?.Time ?? Time.GameTime;

    /// <summary>The room's clock as remote copies are played on, without the steps a better ping sample makes.</summary>
    public static double SmoothRoomTime => _client?.SmoothTime ?? Time.GameTime;

    private static NetRoom? _joinedRoom;

    /// <summary>
    /// The current room's join has been told in full (or there is no room): an object created now is
    /// new in the room, not one that was already there when this client came.
    /// </summary>
    public static bool IsRoomJoined => _client?.CurrentRoom is not { } room || room == _joinedRoom;

    /// <summary>Creates the client, binds it to the engine's objects and polls it every frame.</summary>
    public static NetClient Start(NetClient client)
    {
        Stop();
        _client = client;
        client.ObjectHost = new NetworkObjectHost(client);
        client.Log = line => Log.Info("<color=grey>[net]</color> " + line);
        client.JoinedRoom += () => _joinedRoom = client.CurrentRoom;
        EngineLoop.BeforeUpdate += Poll;
        return client;
    }

    public static void Stop()
    {
        if (_client == null) return;
        EngineLoop.BeforeUpdate -= Poll;
        _client.Dispose();
        _client = null;
        _joinedRoom = null;
    }

    private static void Poll() => _client?.Service();
}

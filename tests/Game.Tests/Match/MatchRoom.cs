/*
 * Gives the match tests a connected pair of clients without a real socket. The constructor
 * connects both, lets Master create the room and Guest join it, and collects the events each
 * receives; tests then act and call Pump to move the traffic.
 */
using Brickfire.Net;
using Brickfire.Net.Server;
using Brickfire.Net.Transport;

namespace Brickfire.Game.Tests.Match;

/// <summary>Two clients in one room on an in-memory server.</summary>
internal sealed class MatchRoom : IDisposable
{
    private readonly NetServer _server;

    public MatchRoom()
    {
        var network = new MemoryNetwork();
        _server = new NetServer(network.CreateServer());
        Master = new NetClient(_ => network.CreateClient());
        Guest = new NetClient(_ => network.CreateClient());
        // Subscribed before connecting, so events raised during the set-up are recorded too.
        Master.EventReceived += e => MasterEvents.Add(e);
        Guest.EventReceived += e => GuestEvents.Add(e);
        Master.Connect(new NetSettings());
        Guest.Connect(new NetSettings());
        // Each step needs the previous one finished: connected before creating, created before
        // joining.
        Pump();
        Master.CreateRoom("RoomName1", new RoomOptions { MaxPlayers = 8 });
        Pump();
        Guest.JoinRoom("RoomName1");
        Pump();
    }

    public NetClient Master { get; }

    public NetClient Guest { get; }

    public List<NetEventData> MasterEvents { get; } = [];

    public List<NetEventData> GuestEvents { get; } = [];

    public void Pump()
    {
        for (var i = 0; i < 4; i++)
        {
            _server.Update();
            Master.Service();
            Guest.Service();
        }
    }

    public void Dispose()
    {
        Master.Dispose();
        Guest.Dispose();
        _server.Dispose();
    }
}

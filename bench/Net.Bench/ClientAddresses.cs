using System.Net;
using Brickfire.Net.Server;

namespace Brickfire.Net.Bench;

/// <summary>
/// Spreads the simulated players over loopback addresses (127.0.0.2 and up) so that no address passes the
/// server's limits of connections and rooms, as players from many hosts would.
/// </summary>
internal static class ClientAddresses
{
    private const int Addresses = 250;

    public static int RoomsPerAddress(int clientsPerRoom) =>
        Math.Min(ServerLimits.MaxRoomsPerAddress, ServerLimits.MaxConnectionsPerAddress / clientsPerRoom);

    public static int MaxRooms(int clientsPerRoom) =>
        Math.Min(Addresses * RoomsPerAddress(clientsPerRoom), ServerLimits.MaxConnections / clientsPerRoom);

    public static IPAddress ForRoom(int room, int clientsPerRoom) =>
        new([127, 0, 0, (byte)(2 + room / RoomsPerAddress(clientsPerRoom))]);
}

using Brickfire.Net.Protocol;

namespace Brickfire.Net.Server;

/// <summary>What one client may ask of the server. Going past a limit gets a clear refusal or a disconnect.</summary>
public static class ServerLimits
{
    public const int MaxMessageBytes = NetLimits.MaxMessageBytes;
    public const int MaxMessagesPerSecond = 200;
    public const int MaxPropertiesPerPlayer = NetLimits.MaxPropertiesPerPlayer;
    public const int MaxPropertiesPerRoom = NetLimits.MaxPropertiesPerRoom;
    public const int MaxPropertyKeyLength = NetLimits.MaxPropertyKeyLength;
    public const int MaxNickNameLength = NetLimits.MaxNickNameLength;
    public const int MaxUserIdLength = NetLimits.MaxUserIdLength;
    public const int MaxRoomNameLength = NetLimits.MaxRoomNameLength;
    public const int MaxTemplateNameLength = NetLimits.MaxTemplateNameLength;
    public const int MaxRooms = 1000;
    public const int MaxPlayersPerRoom = NetLimits.MaxPlayersPerRoom;
    public const int MaxConnections = 4096;

    /// <summary>Connections from one IP address (a household or a LAN party behind one router fits).</summary>
    public const int MaxConnectionsPerAddress = 32;

    /// <summary>Rooms created from one IP address that exist at the same time.</summary>
    public const int MaxRoomsPerAddress = 16;

    /// <summary>Why a connection past <see cref="MaxConnectionsPerAddress"/> is refused.</summary>
    public static readonly string TooManyConnectionsFromAddress =
        $"Too many connections from your address; the limit is {MaxConnectionsPerAddress}.";

    /// <summary>Why a room past <see cref="MaxRoomsPerAddress"/> is refused.</summary>
    public static readonly string TooManyRoomsFromAddress = $"Your address holds its maximum of {MaxRoomsPerAddress} rooms.";
    public const int MaxRoomsListed = 500;

    /// <summary>The lobby's room list goes out at most this often.</summary>
    public const double RoomListInterval = 0.25;

    /// <summary>What one address does wrong is logged once per this many seconds, the rest as a count.</summary>
    public const double OffenceLogInterval = 10;
}

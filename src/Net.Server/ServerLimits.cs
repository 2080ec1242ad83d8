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
    public const int MaxRoomsListed = 500;

    /// <summary>The lobby's room list goes out at most this often.</summary>
    public const double RoomListInterval = 0.25;
}

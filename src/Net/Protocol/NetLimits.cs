namespace Brickfire.Net.Protocol;

/// <summary>Limits both sides know; the server enforces them, the client refuses to send past them.</summary>
public static class NetLimits
{
    public const int MaxMessageBytes = 8 * 1024;
    public const int MaxNickNameLength = 32;
    public const int MaxUserIdLength = 64;
    public const int MaxRoomNameLength = 64;
    public const int MaxTemplateNameLength = 64;
    public const int MaxPropertyKeyLength = 32;
    public const int MaxPropertiesPerPlayer = 32;
    public const int MaxPropertiesPerRoom = 32;
    public const int MaxPlayersPerRoom = 32;
}

namespace Brickfire.Net;

/// <summary>How a new room is set up.</summary>
public sealed class RoomOptions
{
    /// <summary>Capacity; 0 means the server's own limit.</summary>
    public int MaxPlayers { get; set; }

    public bool IsOpen { get; set; } = true;

    public bool IsVisible { get; set; } = true;

    public Dictionary<string, object?> CustomRoomProperties { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The property names shown in the lobby's room list and usable by random joining.</summary>
    public string[] CustomRoomPropertiesForLobby { get; set; } = [];
}

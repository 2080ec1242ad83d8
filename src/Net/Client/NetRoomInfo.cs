namespace Brickfire.Net;

/// <summary>One row of the lobby's room list: only the lobby-visible properties are filled.</summary>
public sealed record NetRoomInfo(
    string Name, int PlayerCount, int MaxPlayers, bool IsOpen, Dictionary<string, object?> CustomProperties);

using Brickfire.Game.Combat;

namespace Brickfire.Game.Match;

/// <summary>The room property keys; both are lobby-visible so random joining can demand them.</summary>
public static partial class NetRoomManager
{
    /// <summary>The match scene to load (a string).</summary>
    public const string CustomRoomSceneName = "SN";

    /// <summary>The mode's name, a <c>ModeType</c> value name (a string).</summary>
    public const string CustomRoomGameMode = RoomMode.Key;
}

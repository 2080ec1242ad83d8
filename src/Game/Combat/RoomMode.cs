using Brickfire.Game.Catalogue;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat;

/// <summary>The room's mode record, read from the room's properties; the fight asks it who are allies.</summary>
public static class RoomMode
{
    /// <summary>The room property of the mode's name, a <c>ModeType</c> value name (a string).</summary>
    public const string Key = "GM";

    /// <summary>The first catalogue mode whose type's name equals the room's "GM" exactly; none outside a room or without "GM".</summary>
    public static ModeData? Of(NetClient? client) =>
        client?.CurrentRoom?.CustomProperties.GetValueOrDefault(Key) is string name
            ? GameDataBase.Instance.GetModeData(name)
            : null;

    /// <summary>The mode of the game's connection's room; none before the connection starts.</summary>
    public static ModeData? Current => Of(GameNetwork.StartedClient);

    public static bool IsTeamMatch => Current?.type == ModeType.TeamMatch;
}

using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A client asks the master for a bot's name.</summary>
public readonly record struct RequestBotName : IBareCall<RequestBotName>
{
    public static string WireName => "GetBotNickNameRPC";
}

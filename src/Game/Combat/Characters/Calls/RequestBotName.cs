using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A client asks the master for a bot's name.</summary>
public readonly record struct RequestBotName : IBareCall<RequestBotName>
{
    public const string WireName = "GetBotNickNameRPC";

    static string INetCall<RequestBotName>.Method => WireName;
}

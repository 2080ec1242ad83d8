/*
 * Carries a bot's name as a single string, the reply to RequestBotName.
 */
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The master's answer: the bot's name as the master shows it.</summary>
public readonly record struct BotName(string Nick) : INetCall<BotName>
{
    public const string WireName = "GetBotNickNameResponse";

    static string INetCall<BotName>.Method => WireName;

    public object?[] Write() => [Nick];

    public static bool TryRead(object?[] args, out BotName call)
    {
        // A type pattern does not match null, so a null Nick sent by Write is rejected here, while
        // an empty string passes.
        if (args is [string nick])
        {
            call = new BotName(nick);
            return true;
        }
        call = default;
        return false;
    }
}

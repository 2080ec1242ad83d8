/*
 * Dispatches a bot's incoming network calls by method name through one shared table.
 */
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// A bot answers a character's calls and the name calls.
public partial class BotCharacterEntity
{
    /// <summary>
    /// Handlers receive the bot as an argument, so this static table holds no instance.
    /// </summary>
    private static readonly NetCallTable<BotCharacterEntity> BotCalls = CharacterCalls.For<BotCharacterEntity>()
        .On<Calls.RequestBotName>((b, _, info) => b.OnRequestBotName(info))
        .On<Calls.BotName>((b, call, info) => b.OnBotName(call, info));

    /// <summary>
    /// Passes info on unchecked; OnBotName itself ignores senders other than the master.
    /// </summary>
    public override bool HandleCall(string method, object?[] args, NetMessageInfo info) =>
        BotCalls.TryRun(this, method, args, info);
}

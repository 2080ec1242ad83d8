using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Combat;

/// <summary>A death match on the flat fixture: the game's own character and Bob's, whose calls come from Bob's bare client.</summary>
public abstract class CombatFixture : MatchSpineFixture
{
    protected CombatFixture()
    {
        GamePlays("BlockArena", "DeathMatch");
        BobClient = Other("Bob");
        BobId = CreateCharacter(BobClient, Team.none);
        StepUntil(() => Me._weaponNameArray.Length > 0 && Me.WeaponListCount == 5 && Me.weaponIndex == 1, "my character equipped");
        // Both have just spawned; the fights start once their protection has run out.
        StepSeconds(PlayerCharacterEntity.SpawnProtectionTime);
    }

    /// <summary>What the log says of a call whose values fit no handler, or that nobody answers.</summary>
    protected const string RefusedCall = "ignored: no [NetRpc] method takes";

    protected NetClient BobClient { get; }

    protected int BobId { get; }

    protected static PlayerCharacterEntity Me => Roster.Me!.playerEntity!;

    protected static PlayerCharacterEntity Character(int viewId) => Roster.GetPlayerByPID(viewId)!.playerEntity!;

    protected PlayerCharacterEntity Bob => Character(BobId);

    /// <summary>Bob's client calls a method on a character's view, for every client.</summary>
    protected void BobCalls(int viewId, string method, params object?[] args) => CallsFrom(BobClient, viewId, method, args);

    /// <summary>A bare client calls a method on a character's view, for every client.</summary>
    protected void CallsFrom(NetClient client, int viewId, string method, params object?[] args)
    {
        client.Rpc(client.GetView(viewId)!, method, RpcTarget.All, args);
        Step(3);
    }

    protected int Warnings(string part) => Logged.Count(l => l.Level != Engine.Logging.LogLevel.Info && l.Text.Contains(part, StringComparison.Ordinal));
}

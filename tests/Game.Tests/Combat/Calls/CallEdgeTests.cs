/*
 * Sends calls from Bob's bare client to the player's own character and watches what the receiving
 * side makes of them. Values that fit no handler must leave weapon, health, armour and life alone
 * and log one line naming their types, while fitting values must raise neither that line nor an
 * error. Both tests write Bob's view id over a leading int, because the id is known only once the
 * fixture has built the match.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat.Calls;

/// <summary>Calls from another client at a character in a match: what fits no record stops at the edge, with one log line.</summary>
public class CallEdgeTests : CombatFixture
{
    public static TheoryData<string, object?[], string> Misfits => new()
    {
        // call, values, as the log line describes them
        { AddDamage.WireName, [0, 40], "Int32, Int32" },
        { AddDamage.WireName, [0, 40, null], "Int32, Int32, null" },
        { AddDamage.WireName, [0, "40", RayPacking.Pack(Vector3.Zero, Vector3.UnitZ)], "Int32, String, Byte[]" },
        { AddExplosionDamage.WireName, [0, 75f, Vector3.UnitY], "Int32, Single, Vector3" },
        { Die.WireName, [], "no arguments" },
        { SelectWeapon.WireName, [3L], "Int64" },
        { SpawnProjectile.WireName, [RayPacking.Pack(Vector3.Zero, Vector3.UnitZ), null], "Byte[], null" },
        { AddHealth.WireName, [25, 25], "Int32, Int32" },
        { Respawn.WireName, [true], "Boolean" },
        // A bot's call finds no handler on a player's character, and a name nobody registered none anywhere.
        { BotName.WireName, ["Rex"], "String" },
        { "CallTeleportRPC", [Vector3.Zero], "Vector3" },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void ACallWhoseValuesFitNoHandlerIsRefusedWithOneLineAndChangesNothing(string method, object?[] args, string described)
    {
        // [0, 40] goes out as [BobId, 40], so a refusal comes from the shape of the values and not
        // from an unknown character. The types stay as the row describes them.
        var attacker = args is [int, ..] ? BobId : 0;
        if (attacker != 0) args[0] = attacker;
        var (weapon, health, armor) = (Me.weaponIndex, Me.health, Me.armor);

        BobCalls(Me.PID, method, args);

        Assert.Equal((weapon, health, armor, false), (Me.weaponIndex, Me.health, Me.armor, Me.isDead));
        var line = $"call {method} on '{Me.GameObject.Name}' ignored: no [NetRpc] method takes {described}";
        Assert.Single(Logged, l => l.Text.Contains(line, StringComparison.Ordinal));
        // Warnings skips Info lines, so the refusal has to be logged above that level, and once
        // only.
        Assert.Equal(1, Warnings(RefusedCall));
    }

    /// <summary>
    /// BotName finds no handler on a player's character, as the misfit rows show, so it would fail
    /// the test below.
    /// </summary>
    public static TheoryData<string> CharacterCalls => new(CallCases.All
        .Select(c => c.Method)
        .Where(m => m is not (RequestBotName.WireName or BotName.WireName)));

    [Theory]
    [MemberData(nameof(CharacterCalls))]
    public void EveryCharacterCallThatFitsReachesItsHandler(string method)
    {
        // The copy keeps Bob's id out of the sample's own array.
        var wire = (object?[])CallCases.Named(method).Wire.Clone();
        if (wire is [int, ..]) wire[0] = BobId;

        BobCalls(Me.PID, method, wire);

        Assert.Equal(0, Warnings(RefusedCall));
        Assert.DoesNotContain(Logged, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}

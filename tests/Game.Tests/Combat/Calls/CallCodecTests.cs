/*
 * Holds every call record against a sample from CallCases, in both directions: the record has to
 * write the sample's values under the sample's name, and reading those values back has to give an
 * equal record. The misfit rows then hand a record's reader a wrong number of values or a wrong
 * type, and it must answer null instead of converting or throwing.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat.Calls;

/// <summary>The records against the names and values peers send today.</summary>
public class CallCodecTests
{
    [Theory]
    [MemberData(nameof(CallCases.Methods), MemberType = typeof(CallCases))]
    public void EveryCallTravelsUnderTodaysNameWithTodaysValuesAndReadsThemBackIntoItself(string method)
    {
        var call = CallCases.Named(method);
        Assert.Equal(method, call.SentAs);
        Assert.Equal(call.Wire, call.Write());
        Assert.Equal(call.Call, call.Read(call.Wire));
    }

    /// <summary>
    /// Distinct drops repeated names, so two samples sharing one would make the second count
    /// smaller than the first.
    /// </summary>
    [Fact]
    public void EveryCallHasAnOwnName() =>
        Assert.Equal(CallCases.All.Count, CallCases.All.Select(c => c.Method).Distinct().Count());

    /// <summary>
    /// Near misses are in here on purpose: a long or a byte where an int belongs, a string holding
    /// digits, and rays one byte shorter and one byte longer than RayPacking.Length. A reader that
    /// converted numbers or accepted a longer array would let some of them through.
    /// </summary>
    public static TheoryData<string, object?[]> Misfits => new()
    {
        { AddDamage.WireName, [3001, 40] },
        { AddDamage.WireName, [3001, 40, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ), 1] },
        { AddDamage.WireName, [3001, "40", RayPacking.Pack(Vector3.Zero, Vector3.UnitZ)] },
        { AddDamage.WireName, [3001, 40, null] },
        { AddDamage.WireName, [3001, 40, new byte[RayPacking.Length - 1]] },
        { AddDamage.WireName, [3001, 40, Vector3.Zero] },
        { AddExplosionDamage.WireName, [1001, 75f, Vector3.UnitY] },
        { Die.WireName, [] },
        { Die.WireName, [2001L] },
        { DieByExplosion.WireName, [2001, new[] { 0f, 1f, 0f }] },
        { SelectWeapon.WireName, [(byte)3] },
        { SpawnGrenade.WireName, [Vector3.Zero, Vector3.UnitY] },
        { SpawnProjectile.WireName, [RayPacking.Pack(Vector3.Zero, Vector3.UnitZ), null] },
        { SpawnProjectile.WireName, [new byte[RayPacking.Length + 1], "pistol"] },
        { AddHealth.WireName, [25, 25] },
        { MeleeHit.WireName, [1] },
        { BotName.WireName, [7] },
    };

    [Theory]
    [MemberData(nameof(Misfits))]
    public void ValuesOfTheWrongCountOrTypeAreRefused(string method, object?[] args) =>
        Assert.Null(CallCases.Named(method).Read(args));
}

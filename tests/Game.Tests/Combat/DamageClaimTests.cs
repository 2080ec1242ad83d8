using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

/// <summary>Who may claim a hit for whom: a forged claim neither hurts nor scores.</summary>
public class DamageClaimTests : CombatFixture
{
    private const string Direct = nameof(PlayerCharacterEntity.CallAddDamageRPC);
    private const string Blast = nameof(PlayerCharacterEntity.CallAddExplosionDamageRPC);

    public static TheoryData<string, string, string> ForgedClaims => new()
    {
        // sender, attacker credited, call
        { "Eve", "Bob", Direct },
        { "Eve", "Bob", Blast },
        { "Eve", "Me", Direct },
        { "Bob", "Me", Direct },
        { "Bob", "Bob", Blast },
    };

    [Theory]
    [MemberData(nameof(ForgedClaims))]
    public void AClaimFromAClientThatDoesNotJudgeTheAttackersHitsIsRefused(string sender, string credited, string call)
    {
        var eve = Other("Eve");
        var from = sender == "Eve" ? eve : BobClient;
        var attacker = credited == "Me" ? Me.PID : BobId;

        Send(from, call, attacker, 200);

        Assert.Equal((100, 100, false), (Me.health, Me.armor, Me.isDead));
        Assert.Equal((0, 0), (Entry(BobId).kills, Entry(Me.PID).deaths));
        Assert.Equal(1, Warnings($"Damage 200 to view {Me.PID} from actor"));
    }

    [Fact]
    public void TheAttackersOwnClientAndTheMasterForABlastAreBelieved()
    {
        Send(BobClient, Direct, BobId, 120);
        Assert.Equal((80, 0), (Me.health, Me.armor));
        // The game is the room's master: it judged Bob's grenade.
        Me.CallAddExplosionDamage(BobId, 80, Vector3.UnitY);
        StepUntil(() => Me.isDead, "my death by Bob's blast");
        Assert.Equal(1, Entry(BobId).kills);
        Assert.Equal(0, Warnings("refused"));
    }

    [Fact]
    public void ADeadAttackerFiresNoMoreButHisGrenadeStillGoesOff()
    {
        Bob.CallAddDamage(Me.PID, 200, Vector3.UnitZ, Vector3.Zero);
        StepUntil(() => Bob.isDead, "Bob's death");

        Send(BobClient, Direct, BobId, 50);
        Assert.Equal((100, 100), (Me.health, Me.armor));
        Assert.Equal(1, Warnings("refused"));

        Me.CallAddExplosionDamage(BobId, 50, Vector3.UnitY);
        Step(3);
        Assert.Equal((100, 50), (Me.health, Me.armor));
    }

    [Theory]
    [InlineData(Direct, 0, false)]
    [InlineData(Direct, 1, true)]
    [InlineData(Blast, 0, false)]
    [InlineData(Blast, 1, true)]
    public void AHitAboveTheLargestTheCatalogueDealsIsRefused(string call, int overCeiling, bool refused)
    {
        var ceiling = call == Direct ? HitCeiling.Direct(GameDataBase.Instance) : HitCeiling.Blast(GameDataBase.Instance);
        // The master sends both, crediting Bob's blast or its own character's shot.
        var attacker = call == Direct ? Me.PID : BobId;
        var victim = call == Direct ? Bob : Me;
        if (call == Direct) Bob.CallAddDamage(attacker, ceiling + overCeiling, Vector3.UnitZ, Vector3.Zero);
        else Me.CallAddExplosionDamage(attacker, ceiling + overCeiling, Vector3.UnitY);
        Step(3);

        Assert.Equal(refused, victim.armor == 100);
        Assert.Equal(refused ? 1 : 0, Warnings("refused"));
    }

    public static TheoryData<CurveKey[]> Curves => new()
    {
        new[] { new CurveKey(0f, 1f, 0f, 0f), new CurveKey(1f, 0.2f, -1.6f, 0f) },
        new[] { new CurveKey(0f, 0.5f, 0f, 4f), new CurveKey(0.5f, 0.8f, 3f, -3f), new CurveKey(1f, 0.1f, -6f, 0f) },
        new[] { new CurveKey(0f, 0f, 10f, 10f), new CurveKey(1f, 0f, 10f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void ABlastCurvesPeakIsItsHighestPoint(CurveKey[] keys)
    {
        var curve = new KeyframeCurve(keys);
        var sampled = Enumerable.Range(0, 10001).Max(i => curve.Evaluate(i / 10000f));
        Assert.Equal(sampled, HitCeiling.CurvePeak(curve), 1e-3f);
    }

    private void Send(Net.NetClient from, string call, int attacker, int damage)
    {
        if (call == Direct) CallsFrom(from, Me.PID, Direct, attacker, damage, Vector3.UnitZ, Vector3.Zero);
        else CallsFrom(from, Me.PID, Blast, attacker, damage, Vector3.UnitY);
    }
}

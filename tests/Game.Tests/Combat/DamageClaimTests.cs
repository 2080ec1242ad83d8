/*
 * Tests what a claim of damage must pass before it hurts anyone: who sent it, whether the credited
 * character is still alive, how much it deals, how fast shots follow each other and how far a
 * swing reaches. Claims come from bare clients through Send or ShotFromBob, or from the game's own
 * client, which is the room's master. A refused claim leaves armour untouched and logs a warning,
 * so the tests read both. The allowance and curve tests call HitAllowance and HitCeiling directly,
 * without a claim.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat;

/// <summary>Who may claim a hit for whom: a forged claim neither hurts nor scores.</summary>
public class DamageClaimTests : CombatFixture
{
    private const string Direct = AddDamage.WireName;
    private const string Blast = AddExplosionDamage.WireName;

    /// <summary>
    /// A direct hit is judged by the client of the character it credits, and a blast by the master.
    /// That is why the last row is refused although Bob speaks for himself: his client is not the
    /// master.
    /// </summary>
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

        // 200 would kill from full health and armour, so a claim let through could not go
        // unnoticed.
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
        // The first hit left 80 health and no armour, so this blast of 80 is just enough to kill.
        StepUntil(() => Me.isDead, "my death by Bob's blast");
        Assert.Equal(1, Entry(BobId).kills);
        Assert.Equal(0, Warnings("refused"));
    }

    /// <summary>
    /// The rows lie at the moment of death and 0.1 s past the grace, with the same shot of 50 in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0f, false)] // fired before his client heard of his death
    [InlineData(BaseCharacterEntity.DeadShotGrace + 0.1f, true)]
    public void ADeadAttackersLateShotsCountOnlyBrieflyButHisGrenadeStillGoesOff(float afterDeath, bool refused)
    {
        Bob.CallAddDamage(Me.PID, 200, Vector3.UnitZ, Vector3.Zero);
        StepUntil(() => Bob.isDead, "Bob's death");
        StepSeconds(afterDeath);

        Send(BobClient, Direct, BobId, 50);
        Assert.Equal(refused ? (100, 100) : (100, 50), (Me.health, Me.armor));
        Assert.Equal(refused ? 1 : 0, Warnings("refused"));

        Me.CallAddExplosionDamage(BobId, 50, Vector3.UnitY);
        Step(3);
        // The blast takes 50 armour in both rows, so it counts whether or not the shot did: 100 to
        // 50 after a refused shot, 50 to 0 after an accepted one.
        Assert.Equal(refused ? (100, 50) : (100, 0), (Me.health, Me.armor));
    }

    /// <summary>
    /// Exactly the ceiling is allowed and one point more is refused, for both kinds of call.
    /// </summary>
    [Theory]
    [InlineData(Direct, 0, false)]
    [InlineData(Direct, 1, true)]
    [InlineData(Blast, 0, false)]
    [InlineData(Blast, 1, true)]
    public void AHitAboveWhatTheAttackersWeaponsOrTheCatalogueDealIsRefused(string call, int overCeiling, bool refused)
    {
        // A shot by what my character carries; a blast by any exploding weapon, as the master judges every blast.
        var ceiling = call == Direct
            ? HitCeiling.Direct(Me.CarriedDamageSources(), GameDataBase.Instance.capDamage)
            : HitCeiling.Blast(GameDataBase.Instance);
        // The master sends both, crediting Bob's blast or its own character's shot.
        var attacker = call == Direct ? Me.PID : BobId;
        // The game's character fires the direct hit, so Bob is its victim; Bob's blast goes the
        // other way.
        var victim = call == Direct ? Bob : Me;
        if (call == Direct) Bob.CallAddDamage(attacker, ceiling + overCeiling, Vector3.UnitZ, Vector3.Zero);
        else Me.CallAddExplosionDamage(attacker, ceiling + overCeiling, Vector3.UnitY);
        Step(3);

        // Armour is hit first, so armour still at 100 means that nothing of the claim was taken.
        Assert.Equal(refused, victim.armor == 100);
        Assert.Equal(refused ? 1 : 0, Warnings("refused"));
    }

    [Fact]
    public void AnAttackerCarryingLessThanTheHardestWeaponIsHeldToHisOwn()
    {
        var own = HitCeiling.Direct(Bob.CarriedDamageSources(), GameDataBase.Instance.capDamage);
        Assert.True(own < HitCeiling.Direct(GameDataBase.Instance), "Bob carries less than the catalogue's hardest weapon");

        // One point above Bob's own ceiling is still no more than the catalogue's, so only the
        // limit of what he carries can refuse it. The next hit, at his ceiling exactly, is
        // accepted and kills.
        Send(BobClient, Direct, BobId, own + 1);
        Assert.Equal((100, 100), (Me.health, Me.armor));
        Send(BobClient, Direct, BobId, own);
        Assert.True(Me.isDead);
        Assert.Equal(1, Warnings("refused"));
    }

    [Fact]
    public void AFloodOfHitsCountsOnlyTheBurstOfTheQuickestCarriedWeapon()
    {
        var interval = HitAllowance.QuickestInterval(Bob.CarriedDamageSources());
        // The burst is the shots that fit into BurstSeconds plus one to start with. An interval of
        // 0.5 s and 3 s of burst give 7, so 12 shots would go out and about 5 be refused.
        var burst = (int)Math.Round(HitAllowance.BurstSeconds / interval) + 1;
        for (var i = 0; i < burst + 5; i++) ShotFromBob(1);
        Step(3);
        // The room clock runs on while the calls travel, which earns part of a shot.
        var taken = 100 - Me.armor;
        Assert.InRange(taken, burst - 1, burst + 1);
        Assert.Equal(burst + 5 - taken, Warnings("refused"));
    }

    public static TheoryData<double[], bool[]> ShotTimes => new()
    {
        // A 0.5 s weapon holds 3 s / 0.5 s + 1 = 7 shots at once.
        { [0, 0, 0, 0, 0, 0, 0, 0], [true, true, true, true, true, true, true, false] },
        // Emptied, it earns one shot per interval, not a fresh burst.
        { [0, 0, 0, 0, 0, 0, 0, 0.4, 0.5, 0.6, 1.0], [true, true, true, true, true, true, true, false, true, false, true] },
        // Shots at the weapon's pace never run out.
        { [0, 0.5, 1, 1.5, 2, 2.5, 3, 3.5, 4, 4.5], [true, true, true, true, true, true, true, true, true, true] },
        // A clock that steps back earns nothing.
        { [0, 0, 0, 0, 0, 0, 0, -5, 0], [true, true, true, true, true, true, true, false, false] },
    };

    [Theory]
    [MemberData(nameof(ShotTimes))]
    public void TheAllowanceRefillsAtTheWeaponsPace(double[] times, bool[] taken)
    {
        var allowance = new HitAllowance();
        // The allowance keeps its state between shots, so the times must be tried in order. In the
        // second row 0.4 s has earned only 0.8 of a shot, 0.5 s earns a whole one, 0.6 s again too
        // little, and 1.0 s the next.
        Assert.Equal(taken, times.Select(t => allowance.TryTakeShot(t, 0.5f)).ToArray());
    }

    /// <summary>
    /// The last two rows stand equally far apart, so the distance alone does not refuse a claim;
    /// the limit on reach belongs to the knife's slot.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, false)] // a knife's reach
    [InlineData(0, 60f, true)] // a swing across the map
    [InlineData(1, 60f, false)] // a pistol shot from there
    public void ASwingCountsOnlyWithinReach(int slot, float apart, bool refused)
    {
        BobCalls(BobId, SelectWeapon.WireName, slot);
        // This moves the game's copy of Bob, where the claim is judged. The weapon is selected
        // first, and BobCalls has already stepped for that call to arrive.
        Bob.Transform.Position = Me.Transform.Position + new Vector3(apart, 0f, 0f);
        var hitPoint = slot == 0 ? Vector3.Zero : Me.Transform.Position + Vector3.UnitY;

        CallsFrom(BobClient, Me.PID, Direct, BobId, 20, RayPacking.Pack(hitPoint, Vector3.UnitX));

        Assert.Equal(refused, Me.armor == 100);
        Assert.Equal(refused ? 1 : 0, Warnings("refused"));
    }

    /// <summary>
    /// Takes no step, unlike Send, so the shots of a flood go out together instead of spread over
    /// time.
    /// </summary>
    private void ShotFromBob(int damage) =>
        BobClient.Rpc(BobClient.GetView(Me.PID)!, Direct, Net.RpcTarget.All, BobId, damage, RayPacking.Pack(Me.Transform.Position, Vector3.UnitZ));

    /// <summary>
    /// Both keys of the last curve have the value 0, but the slopes of 10 lift it between them, so
    /// a peak taken from the keys alone would miss it.
    /// </summary>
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
        // The 10001 samples include both ends and lie 0.0001 apart. Even a slope of 10 changes the
        // value by only 0.0005 over half that distance, which the tolerance of 0.001 covers.
        var sampled = Enumerable.Range(0, 10001).Max(i => curve.Evaluate(i / 10000f));
        Assert.Equal(sampled, HitCeiling.CurvePeak(curve), 1e-3f);
    }

    private void Send(Net.NetClient from, string call, int attacker, int damage)
    {
        if (call == Direct) CallsFrom(from, Me.PID, Direct, attacker, damage, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        else CallsFrom(from, Me.PID, Blast, attacker, damage, Vector3.UnitY);
    }
}

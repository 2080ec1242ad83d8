/*
 * Plays out damage, pickups, death and respawn on characters in a running match, from health 100
 * and armour 100. Hits on the player's character mostly arrive as calls from Bob's client, while
 * hits on Bob are made by the game's own client, which then judges them and writes the KILL line.
 * Network calls need steps to arrive: BobCalls takes three itself, and deaths are waited for with
 * StepUntil. The roster entries, the HUD and the log show whether a death was counted once and
 * credited to the right player.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat;

public class CharacterDamageTests : CombatFixture
{
    [Fact]
    public void AHitFromAnotherClientGoesThroughArmourFirstOnEveryCopy()
    {
        // Armour takes the first 100 of the 120 and health the other 20, which leaves 80 and 0.
        // The next hit of 80 brings health to exactly 0, and that already kills.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 120, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal((80, 0), (Me.health, Me.armor));
        Assert.Equal(120, Hud.lastDamageTaken);
        Assert.False(Me.isDead);

        BobCalls(Me.PID, AddDamage.WireName, BobId, 80, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        StepUntil(() => Me.isDead, "the second hit to kill");
        Assert.Equal(HudView.RespawnMenu, Hud.View);
        Assert.Equal((0, 0, 1), (Entry(Me.PID).kills, Entry(Me.PID).score, Entry(Me.PID).deaths));
        Assert.Equal(1, Entry(BobId).kills);
    }

    /// <summary>
    /// A negative amount would heal if it were simply subtracted, and NaN answers false to ordinary
    /// comparisons, so a plain range check on the force would not catch it.
    /// </summary>
    public static TheoryData<int, Vector3> RefusedBlasts => new()
    {
        { -5, Vector3.UnitZ },
        { DamageRules.MaxDamage + 1, Vector3.UnitZ },
        { 10, new Vector3(float.NaN, 0f, 1f) },
        { 10, new Vector3(0f, float.PositiveInfinity, 1f) },
    };

    [Theory]
    [MemberData(nameof(RefusedBlasts))]
    public void ABlastWithANegativeAbsurdOrBrokenValueChangesNothing(int damage, Vector3 force)
    {
        BobCalls(Me.PID, AddExplosionDamage.WireName, BobId, damage, force);
        Assert.Equal((100, 100, false), (Me.health, Me.armor, Me.isDead));
        Assert.Equal(1, Warnings("refused"));
    }

    /// <summary>
    /// The two texts mark two stages. A ray of the wrong length never becomes a record, so the call
    /// finds no handler; a bad amount reads well and is turned down afterwards by the damage rules.
    /// </summary>
    public static TheoryData<int, byte[], string> RefusedHits => new()
    {
        { -5, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ), "refused" },
        { DamageRules.MaxDamage + 1, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ), "refused" },
        { 10, new byte[RayPacking.Length - 1], RefusedCall },
        { 10, new byte[RayPacking.Length + 1], RefusedCall },
    };

    [Theory]
    [MemberData(nameof(RefusedHits))]
    public void AHitWithANegativeOrAbsurdAmountOrABrokenRayChangesNothing(int damage, byte[] hit, string warning)
    {
        BobCalls(Me.PID, AddDamage.WireName, BobId, damage, hit);
        Assert.Equal((100, 100, false), (Me.health, Me.armor, Me.isDead));
        Assert.Equal(1, Warnings(warning));
    }

    [Theory]
    [InlineData(-50)]
    [InlineData(DamageRules.MaxDamage + 1)]
    public void APickupOfANegativeOrAbsurdAmountIsRefused(int value)
    {
        // The hit leaves health 50 and armour 0, so a pickup wrongly taken would show in either
        // direction. At full health the ceiling would hide one that is too large.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 150, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        BobCalls(Me.PID, AddHealth.WireName, value);
        BobCalls(Me.PID, AddArmor.WireName, value);
        Assert.Equal((50, 0), (Me.health, Me.armor));
    }

    [Fact]
    public void AHealthPickupStopsAtTheCeiling()
    {
        // Health falls to 80, and 50 more would make 130 without the ceiling.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 120, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        BobCalls(Me.PID, AddHealth.WireName, 50);
        Assert.Equal(100, Me.health);
    }

    [Fact]
    public void TwoClientsReportingOneDeathScoreItOnceAndALateReportAfterTheRespawnIsDropped()
    {
        // 200 uses up armour and health together, so this hit kills by itself and Bob's Die
        // reports the same death a second time.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        BobCalls(Me.PID, Die.WireName, BobId);
        StepUntil(() => Me.isDead, "my death");
        Step(5);
        Assert.Equal(1, Entry(Me.PID).deaths);

        Me.CallRespawn();
        Step(2);
        Assert.False(Me.isDead);
        // Bob saw the old life end and says so once more, after the respawn.
        BobCalls(Me.PID, Die.WireName, BobId);
        // The character is alive again by now, so its dead flag alone cannot tell this late report
        // from a new death.
        Assert.False(Me.isDead);
        Assert.Equal((1, 1), (Entry(Me.PID).deaths, Entry(BobId).kills));
    }

    [Fact]
    public void ARespawnCallOnALivingCharacterIsIgnored()
    {
        // Standing far out makes a respawn that wrongly goes through show in the position as well
        // as in the log.
        Me.Transform.Position = new Vector3(40f, 0f, 40f);
        Me.CallRespawn();
        Step(2);
        Assert.Equal((40f, 40f), (Me.Transform.Position.X, Me.Transform.Position.Z));
        Assert.DoesNotContain(Logged, l => l.Text == PlayerCharacterEntity.RespawnedLog);
    }

    [Fact]
    public void AKillerWhoLeftTheRoomBreaksNeitherTheDeathNorTheMenuNorTheFeed()
    {
        var killer = BobId;
        BobClient.Dispose();
        // The roster has to have dropped Bob first; until then his name could still be found and
        // the case would not be tested.
        StepUntil(() => Roster.GetPlayerByPID(killer) == null, "Bob gone from the roster");
        Me.CallDie(killer);
        Step(2);
        Assert.True(Me.isDead);
        Assert.Equal(HudView.RespawnMenu, Hud.View);
        // The death still counts and the menu still opens, only with an empty killer and weapon,
        // and the feed gets no message.
        Assert.Equal(("", ""), (Hud.respawnKillerName, Hud.respawnWeaponText));
        Assert.Equal(1, Entry(Me.PID).deaths);
        Assert.Empty(Hud.battleMessageView.Messages);
    }

    [Fact]
    public void DamageFromACharacterOutsideTheRosterIsLoggedAndIgnored()
    {
        Me.CallAddDamage(BobId + 500, 10, Vector3.UnitZ, Vector3.Zero);
        // No step comes before the checks, so the warning has to be logged within the call itself.
        Assert.Equal((100, 100), (Me.health, Me.armor));
        Assert.Equal(1, Warnings(PlayerCharacterEntity.UnknownAttackerLog));
    }

    [Fact]
    public void AStaleStreamTickDoesNotHideTheKillFromTheJudgingClient()
    {
        Bob.CallAddDamage(Me.PID, 150, Vector3.UnitZ, Vector3.Zero);
        // Bob's client had not seen that hit yet when it sent this tick.
        Bob.ReadState(new Net.NetStateReader([100, 100, 1]), new Net.NetMessageInfo(2, null, 0));
        // After the first hit Bob has 50 health and no armour, so 50 more kills. Reckoned from the
        // stale 100 and 100, it would only halve his armour and no KILL line would be written.
        Bob.CallAddDamage(Me.PID, 50, Vector3.UnitZ, Vector3.Zero);
        StepUntil(() => Bob.isDead, "Bob's death");
        Assert.Single(Logged, l => l.Text.StartsWith("KILL killer=Me victim=Bob", StringComparison.Ordinal));
    }

    [Fact]
    public void FallingOutOfTheWorldIsAKillByOneself()
    {
        Me.characterController!.Enabled = false;
        Me.Transform.Position = new Vector3(500f, -45f, 500f);
        Me.characterController.Enabled = true;
        StepUntil(() => Me.isDead, "the fall's death");
        // A death by one's own hand adds to deaths but earns neither a kill nor score, although
        // the menu and the log name the victim as killer.
        Assert.Equal((0, 0, 1), (Entry(Me.PID).kills, Entry(Me.PID).score, Entry(Me.PID).deaths));
        Assert.Equal("Me", Hud.respawnKillerName);
        Assert.Single(Logged, l => l.Text.StartsWith("KILL killer=Me victim=Me", StringComparison.Ordinal));
    }

    [Fact]
    public void TheJudgingClientWritesTheKillLineOnceEvenWhenAnotherHitFollowsTheKillingOne()
    {
        Bob.CallAddDamage(Me.PID, 200, Vector3.UnitZ, Vector3.Zero);
        // Sent with no step in between, so this hit goes out before the test waits for Bob's
        // death. Comparing the whole list of KILL lines catches a second one from any cause.
        Bob.CallAddDamage(Me.PID, 30, Vector3.UnitZ, Vector3.Zero);
        StepUntil(() => Bob.isDead, "Bob's death");
        Assert.Equal(["KILL killer=Me victim=Bob weapon=pistol"], Logged.Where(l => l.Text.StartsWith("KILL ", StringComparison.Ordinal)).Select(l => l.Text));
    }
}

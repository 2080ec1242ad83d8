/*
 * Tests the protection a character has just after spawning, in a running match. Most tests kill
 * and respawn Me or Bob through the helpers at the end, which also assert that the protection has
 * begun, and then try what should or should not get through. Me is hurt by calls sent from Bob's
 * client, while Bob is hurt by this client calling his local copy, so both ends of a hit are
 * covered. A second class tests characters that were in the room before this client joined.
 */
using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat;

public class SpawnProtectionTests : CombatFixture
{
    [Fact]
    public void ARespawnedCharacterShrugsOffHitsAndBlastsShowsItAndIsHurtAgainAfterThreeSeconds()
    {
        KillAndRespawnMe();
        var damageShown = Hud.lastDamageTaken;

        // Together these would cost 120 points, so an unchanged 100 health and 100 armour shows
        // that both were refused. The HUD must not report damage either.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 60, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        BobCalls(Me.PID, AddExplosionDamage.WireName, BobId, 60, Vector3.UnitY);
        Assert.Equal((100, 100, false), (Me.health, Me.armor, Me.isDead));
        Assert.Equal(damageShown, Hud.lastDamageTaken);
        Assert.True(IsGlowing(Me));

        StepSeconds(PlayerCharacterEntity.SpawnProtectionTime);
        Assert.False(IsGlowing(Me));
        BobCalls(Me.PID, AddDamage.WireName, BobId, 60, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        // Armour takes the damage first: 100 - 60 leaves 40, and health stays full.
        Assert.Equal((100, 40), (Me.health, Me.armor));
    }

    [Fact]
    public void TheJudgingClientSendsNoHitToAProtectedCopy()
    {
        KillAndRespawnBob();
        Bob.CallAddDamage(Me.PID, 60, Vector3.UnitZ, Vector3.Zero);
        // The frames give a hit time to come back over the network, had one been sent.
        Step(3);
        Assert.Equal((100, 100), (Bob.health, Bob.armor));
        // A remote copy shows its body, and the glow round it, once it stands at the spawn point.
        StepUntil(() => IsGlowing(Bob), "Bob's glow");
    }

    /// <summary>
    /// Each row is a call name with its arguments. A shot carries its packed ray and weapon id,
    /// while the other two carry nothing.
    /// </summary>
    public static TheoryData<string, object?[]> OwnAttacks => new()
    {
        { SpawnProjectile.WireName, [RayPacking.Pack(new Vector3(20f, 2f, 20f), Vector3.UnitZ), "pistol"] },
        { MeleeHit.WireName, [] },
        { ThrowGrenade.WireName, [] },
    };

    [Theory]
    [MemberData(nameof(OwnAttacks))]
    public void ACharactersOwnShotSwingOrThrowEndsItsProtectionAtOnce(string attack, object?[] args)
    {
        KillAndRespawnBob();
        BobCalls(BobId, attack, args);
        Assert.False(Bob.IsSpawnProtected);
        // The flag alone could mislead, so a real hit follows: 60 points must now come off the
        // armour.
        Bob.CallAddDamage(Me.PID, 60, Vector3.UnitZ, Vector3.Zero);
        Step(3);
        Assert.Equal((100, 40), (Bob.health, Bob.armor));
    }

    [Fact]
    public void AnAttackCallFromSomeoneElseLeavesTheProtectionAlone()
    {
        KillAndRespawnBob();
        // Sent by this client for a character that Bob owns, so it must be refused and must not
        // count as Bob's own attack.
        Game.Rpc(Game.GetView(BobId)!, MeleeHit.WireName, Net.RpcTarget.All);
        Step(3);
        Assert.True(Bob.IsSpawnProtected);
        Assert.Equal(1, Warnings("does not own it"));
    }

    [Fact]
    public void OwnBlastsAndTheFallStillHurtAProtectedCharacter()
    {
        KillAndRespawnMe();
        // Me is named as the attacker, and protection does not hold back damage a character does
        // to itself.
        Me.CallAddExplosionDamage(Me.PID, 60, Vector3.UnitY);
        Assert.Equal((100, 40), (Me.health, Me.armor));

        // The controller is off during the move so that it cannot interfere with the new position,
        // and on again so that the character can fall.
        Me.characterController!.Enabled = false;
        Me.Transform.Position = new Vector3(500f, -45f, 500f);
        Me.characterController.Enabled = true;
        StepUntil(() => Me.isDead, "the fall's death");
        Assert.False(IsGlowing(Me));
    }

    private void KillAndRespawnMe()
    {
        // 200 points use up 100 armour and 100 health exactly, so this single hit kills.
        BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        StepUntil(() => Me.isDead, "my death");
        Me.CallRespawn();
        Step(2);
        Assert.True(Me.IsSpawnProtected);
    }

    private void KillAndRespawnBob()
    {
        Bob.CallAddDamage(Me.PID, 200, Vector3.UnitZ, Vector3.Zero);
        StepUntil(() => Bob.isDead, "Bob's death");
        // The respawn is sent from Bob's client, because calls for a character are accepted from
        // its owner.
        BobCalls(BobId, Respawn.WireName);
        Assert.True(Bob.IsSpawnProtected);
    }

    /// <summary>
    /// Glow models that are present but disabled do not count as glowing.
    /// </summary>
    private static bool IsGlowing(PlayerCharacterEntity character) =>
        character.GameObject.GetComponentsInChildren<BoxModel>().Any(m => SpawnShimmer.IsGlow(m) && m.Enabled);
}

/// <summary>Who counts as new: a character that was in the room before this client joined has spawned long ago for the others.</summary>
public class SpawnProtectionOfLateJoinerTests : MatchSpineFixture
{
    [Fact]
    public void CharactersAlreadyInTheRoomAreNotProtectedHereButOneCreatedAfterIs()
    {
        var bob = Other("Bob");
        var bobId = CreateCharacter(bob, Team.none);
        // The order matters: Bob's character exists before this step and Carl's is created after
        // it, so only Carl's counts as fresh here.
        GamePlays("BlockArena", "DeathMatch");
        var carlId = CreateCharacter(Other("Carl"), Team.none);

        Assert.False(Character(bobId).IsSpawnProtected);
        Assert.True(Character(carlId).IsSpawnProtected);
        Assert.True(Roster.Me!.playerEntity!.IsSpawnProtected);
    }

    private static PlayerCharacterEntity Character(int viewId) => Roster.GetPlayerByPID(viewId)!.playerEntity!;
}

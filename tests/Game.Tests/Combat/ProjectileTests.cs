/*
 * Shoots projectiles in the combat fixture's scene and checks that broken input is refused, that
 * each object goes back to the right pool, how a bullet flies and whom it hurts. Every test takes
 * a fresh entity from NewProjectile and hands Shoot the weapon data, the shooter's PID and a pool
 * key. The flight tests then advance time with the fixture's step helpers, while the pool tests
 * look at the result by spawning from the key again.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Combat.Projectiles;

namespace Brickfire.Game.Tests.Combat;

public class ProjectileTests : CombatFixture
{
    private static WeaponData PistolData => GameDataBase.Instance.GetWeaponData("pistol")!;

    public static TheoryData<Vector3, Vector3> BrokenShots => new()
    {
        { new Vector3(float.NaN, 1f, 0f), Vector3.UnitZ },
        { new Vector3(0f, float.PositiveInfinity, 0f), Vector3.UnitZ },
        { Vector3.Zero, new Vector3(0f, 0f, float.NaN) },
        { Vector3.Zero, new Vector3(float.NegativeInfinity, 0f, 1f) },
        { Vector3.Zero, new Vector3(0f, float.NaN, 1f) },
        { Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(BrokenShots))]
    public void ABrokenStartOrDirectionFlysNothingAndGoesBackToItsPool(Vector3 start, Vector3 direction)
    {
        var projectile = NewProjectile();
        Assert.False(projectile.Shoot("pistol", start, direction, PistolData, Me.PID, "Projectile_pistol"));
        Assert.False(projectile.IsFlying);
        // Spawn hands out what the pool holds, so getting the very same object back shows that the
        // refused shot had already returned it under the key passed to Shoot.
        Assert.Same(projectile.GameObject, PoolManager.Instance.Spawn("Projectile_pistol", Vector3.Zero, Quaternion.Identity, null));
    }

    [Fact]
    public void AProjectileReturnsOnceToTheKeyItWasTakenFrom()
    {
        var projectile = NewProjectile();
        Assert.True(projectile.Shoot("pistol", new Vector3(0f, 50f, 0f), Vector3.UnitY, PistolData, Me.PID, "Projectile_pistol_a"));
        projectile.ReturnToPool();
        projectile.ReturnToPool();
        Assert.Same(projectile.GameObject, PoolManager.Instance.Spawn("Projectile_pistol_a", Vector3.Zero, Quaternion.Identity, null));
        // The first Spawn emptied the key. Null here shows that the second ReturnToPool added no
        // duplicate entry, which would let two shots share one object.
        Assert.Null(PoolManager.Instance.Spawn("Projectile_pistol_a", Vector3.Zero, Quaternion.Identity, null));
        // The key passed to Shoot decides the pool, not the weapon id: nothing landed under the
        // name without the suffix.
        Assert.Null(PoolManager.Instance.Spawn("Projectile_pistol", Vector3.Zero, Quaternion.Identity, null));
    }

    [Fact]
    public void ABulletFliesStraightForItsDistanceAndThenFalls()
    {
        var projectile = NewProjectile();
        // A distance of 5 at speed 50 is covered in 0.1 s. After 0.08 s the bullet is about 4
        // along and still level; 0.3 s later it is well past the limit and must have dropped.
        var weapon = new WeaponData { id = "test", distance = 5, speed = 50, damage = 1, projectile = PistolData.projectile };
        projectile.Shoot("test", new Vector3(0f, 30f, 0f), Vector3.UnitX, weapon, Me.PID, "Projectile_test");
        StepSeconds(0.08f);
        Assert.Equal(30f, projectile.Transform.Position.Y, 3);
        StepSeconds(0.3f);
        Assert.True(projectile.Transform.Position.Y < 29.9f);
    }

    [Fact]
    public void MyBulletHurtsBobByTheZoneAndNotMyself()
    {
        var zone = Bob.bodyParts.First(p => p.bodyType == BodyPartType.Head);
        var target = zone.Transform.Position + new Vector3(0f, 0.2f, 0f);
        var start = target + new Vector3(0f, 0f, -6f);
        var projectile = NewProjectile();
        projectile.Shoot("pistol", start, Vector3.UnitZ, PistolData, Me.PID, "Projectile_pistol");
        StepUntil(() => !projectile.IsFlying, "the bullet's hit");
        Step(3);
        var expected = HitJudge.DirectDamage(PistolData, zone, Bob);
        // Health and armor start at 100 each. Comparing their sum with 200 keeps the check
        // independent of how the damage is split between them.
        Assert.Equal(200 - expected, Bob.health + Bob.armor);
        Assert.True(Hud.IsHitMarkerShown);

        // The second bullet starts 4 behind the shooter's own torso and carries the shooter's PID.
        // It has to stop flying without taking any health or armor.
        var own = Me.bodyParts.First(p => p.bodyType == BodyPartType.Torso).Transform.Position;
        var back = NewProjectile();
        back.Shoot("pistol", own + new Vector3(0f, 0f, -4f), Vector3.UnitZ, PistolData, Me.PID, "Projectile_pistol");
        StepUntil(() => !back.IsFlying, "the bullet into my own back");
        Step(3);
        Assert.Equal((100, 100), (Me.health, Me.armor));
    }

    private static ProjectileEntity NewProjectile() => new Engine.SceneObject("Projectile").AddComponent<ProjectileEntity>();
}

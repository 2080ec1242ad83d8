/*
 * Builds item records in memory, without the content files, and checks the values their methods
 * derive: scaled prices, the weapon a grenade turns into, figures taken from a projectile, and
 * description texts. The projectile helper gives the tests a record with its fields filled, so a
 * result shows which fields a projectile type lets through.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

public class ItemRecordTests
{
    /// <summary>
    /// The numbers are the same for whichever type is passed and differ from the fallbacks 0 and
    /// -1, so a test can tell a field that was used from one that was ignored.
    /// </summary>
    private static ProjectileData Projectile(ProjectileType type) => new()
    {
        type = type, lifeTime = 4f, damageArea = 3.5f, throwAngle = 12f, ragdollKnockback = 20f,
        isDetonateOnCollision = false,
    };

    /// <summary>
    /// 15 at 0.5 is 7.5 and becomes 8. The 0.1 row guards the rounding: 0.1f is slightly more than
    /// a tenth, so 10 times it, worked out in double precision and rounded up, would give 2.
    /// </summary>
    [Theory]
    [InlineData(15, 0.5f, 8)]
    [InlineData(15, 1f, 15)]
    [InlineData(10, 0.1f, 1)]
    [InlineData(10, 0.7f, 7)]
    [InlineData(0, 0.5f, 0)]
    public void Scaled_price_is_rounded_up_in_the_same_currency(int amount, float mul, int expected)
    {
        var item = new ArmorData { currencyData = new Currency(CurrencyType.DIAMOND, amount) };
        var price = item.GetCurrency(mul);
        Assert.Equal(CurrencyType.DIAMOND, price.type);
        Assert.Equal(expected, price.amount);
        // Scaling must leave the item's own price alone, or asking twice would scale it twice.
        Assert.Equal(amount, item.currencyData.amount);
    }

    [Fact]
    public void Grenade_weapon_record_throws_at_the_projectile_angle_and_blasts_its_area()
    {
        var projectile = Projectile(ProjectileType.Grenade);
        var grenade = new GrenadeData
        {
            id = "g", title = "G", damage = 90, penetration = 0.2f, projectile = projectile, speed = 17,
        };
        var weapon = grenade.GenerateWeaponData();
        Assert.Equal(12f, weapon.GetShootAngle());
        Assert.Equal(3.5f, weapon.GetDamageArea());
        Assert.Equal(WeaponType.Other, weapon.type);
        Assert.Same(projectile, weapon.projectile);
        Assert.Equal(("g", "G", 90, 0.2f, 17), (weapon.id, weapon.title, weapon.damage, weapon.penetration, weapon.speed));
        Assert.Equal(0, weapon.distance);
        // Each call gives a new record, so changing one generated weapon cannot alter another.
        Assert.NotSame(weapon, grenade.GenerateWeaponData());
    }

    /// <summary>
    /// An area of -1 means no blast. The bullet row expects it although the helper sets damageArea
    /// to 3.5, and only the grenade row passes on the throw angle of 12.
    /// </summary>
    public static TheoryData<ProjectileType?, bool, float, float, float> DerivedValues => new()
    {
        // projectile, IsDetonateOnCollision, GetDamageArea, GetShootAngle, RagdollKnockback
        { null, false, -1f, 0f, 0f },
        { ProjectileType.Bullet, true, -1f, 0f, 20f },
        { ProjectileType.Missile, false, 3.5f, 0f, 20f },
        { ProjectileType.Grenade, false, 3.5f, 12f, 20f },
    };

    [Theory]
    [MemberData(nameof(DerivedValues))]
    public void Weapon_values_derived_from_its_projectile(ProjectileType? type, bool detonates, float area, float angle, float knockback)
    {
        var weapon = new WeaponData { projectile = type is { } t ? Projectile(t) : null };
        Assert.Equal(detonates, weapon.IsDetonateOnCollision());
        Assert.Equal(area, weapon.GetDamageArea());
        Assert.Equal(angle, weapon.GetShootAngle());
        Assert.Equal(knockback, weapon.RagdollKnockback());
    }

    [Fact]
    public void Missiles_detonate_on_collision_only_when_their_record_says_so()
    {
        var projectile = Projectile(ProjectileType.Missile);
        projectile.isDetonateOnCollision = true;
        Assert.True(new WeaponData { projectile = projectile }.IsDetonateOnCollision());
    }

    [Fact]
    public void Bullets_live_until_they_hit_and_other_projectiles_for_their_life_time()
    {
        // A bullet ignores the lifeTime of 4 and gets a fixed 600000, while a weapon without a
        // projectile has no answer and throws.
        Assert.Equal(600000f, new WeaponData { projectile = Projectile(ProjectileType.Bullet) }.GetLifetime());
        Assert.Equal(4f, new WeaponData { projectile = Projectile(ProjectileType.Missile) }.GetLifetime());
        Assert.Throws<InvalidOperationException>(() => new WeaponData().GetLifetime());
    }

    [Fact]
    public void Descriptions_use_the_arsenal_formats()
    {
        // The lines are damage, magazine over reserve, fire rate and distance, with a decimal
        // point in 0.1.
        var weapon = new WeaponData { type = WeaponType.AssaultRifle, damage = 22, maxAmmo = 30, maxReserveAmmo = 180, fireRate = 0.1f, distance = 90 };
        Assert.Equal("22\n30/180\n0.1\n90", weapon.GetDescription());
        // A melee weapon carries no ammunition, so it lists none.
        weapon.type = WeaponType.Melee;
        Assert.Equal("22\n0.1\n90", weapon.GetDescription());
        Assert.Equal("25.0%\n0.1", new ArmorData { defense = 0.25f, speed = 0.1f }.GetDescription());
    }
}

/*
 * Pins down how armour, penetration and distance turn into damage. The multiplier tests use
 * Tables, a catalogue loaded with its own base and cap values, so their expected numbers do not
 * move when the shipped balance changes. The blast tests mostly use shipped weapons and compute
 * the expectation from the same curve, damage and multiplier, with Wearer supplying a chosen
 * defence for each body part.
 */
using System.Numerics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

public class DamageTableTests
{
    /// <summary>
    /// Minimal armour wearer with one fixed defence per part; any part other than head, torso or
    /// hand gets the leg value.
    /// </summary>
    private sealed class Wearer(float head, float torso, float hand, float leg) : IBodyPartDefense
    {
        public float GetPartDefense(BodyPartType part) => part switch
        {
            BodyPartType.Head => head,
            BodyPartType.Torso => torso,
            BodyPartType.Hand => hand,
            _ => leg,
        };
    }

    // Every part with its own base and range, so a part read from the wrong table shows.
    private static readonly GameDataBase Tables = GameDataBase.Load(
        ContentText.Edit(ContentText.Edit(ContentText.Catalogue,
            "baseDamage", """{ "baseHeadDamageMul": 2, "baseTorsoDamageMul": 1, "baseArmDamageMul": 0.6, "baseLegDamageMul": 0.4 }"""),
            "capDamage", """{ "capHeadDamageMul": [1, 3], "capTorsoDamageMul": [0.5, 1.5], "capArmDamageMul": [0.3, 1], "capLegDamageMul": [0.25, 0.9] }"""));

    /// <summary>
    /// The multiplier is base − defence + penetration, then clamped to the part's range. Head with
    /// 0.5 and 0.1 gives 2 − 0.5 + 0.1 = 1.6; defence 5 gives −3, raised to 1; penetration 2 gives
    /// 4, lowered to 3.
    /// </summary>
    [Theory]
    [InlineData(BodyPartType.Head, 0f, 0f, 2f)]
    [InlineData(BodyPartType.Head, 0.5f, 0.1f, 1.6f)]
    [InlineData(BodyPartType.Head, 5f, 0f, 1f)]
    [InlineData(BodyPartType.Head, 0f, 2f, 3f)]
    [InlineData(BodyPartType.Torso, 0.2f, 0.1f, 0.9f)]
    [InlineData(BodyPartType.Hand, 0f, 0.1f, 0.7f)]
    [InlineData(BodyPartType.Hand, 9f, 0f, 0.3f)]
    [InlineData(BodyPartType.Leg, 0f, 0f, 0.4f)]
    [InlineData(BodyPartType.Leg, 0f, 1f, 0.9f)]
    public void Direct_hit_multiplier_is_clamped_into_the_part_range(BodyPartType part, float defense, float penetration, float expected) =>
        Assert.Equal(expected, Tables.CalculateDamageMultiplier(part, defense, penetration), 5);

    /// <summary>
    /// The JSON fields say Arm where the enum says Hand, so this guards the mapping between the two
    /// names.
    /// </summary>
    [Fact]
    public void Part_tables_are_keyed_by_body_part()
    {
        Assert.Equal(0.6f, Tables.PartDamage(BodyPartType.Hand));
        Assert.Equal(0.4f, Tables.PartDamage(BodyPartType.Leg));
        Assert.Equal(new Vector2(0.3f, 1f), Tables.PartDamageCap(BodyPartType.Hand));
        Assert.Equal(new Vector2(0.25f, 0.9f), Tables.PartDamageCap(BodyPartType.Leg));
    }

    [Fact]
    public void Blast_multiplier_is_the_mean_of_the_clamped_parts_with_the_wearer_defence()
    {
        // Head 1.6, torso 0.9, hand 0.7, leg 0.4 + 0.1 − 2 clamped up to 0.25.
        var wearer = new Wearer(head: 0.5f, torso: 0.2f, hand: 0f, leg: 2f);
        // (1.6 + 0.9 + 0.7 + 0.25) / 4 = 0.8625. Clamping has to come before averaging: with the
        // raw leg value of −1.5 the mean would be 0.425.
        Assert.Equal(0.8625f, Tables.GetBlowDamageMultiplier(wearer, 0.1f), 5);
    }

    [Fact]
    public void Blast_damage_reaches_the_edge_of_the_area_and_not_beyond()
    {
        var weapon = GameDataBase.Instance.GetWeaponData("bazooka")!;
        var area = weapon.GetDamageArea();
        var wearer = new Wearer(0f, 0f, 0f, 0f);
        var multiplier = GameDataBase.Instance.GetBlowDamageMultiplier(wearer, weapon.penetration);
        var curve = weapon.projectile!.damageCurve;

        // The curve is read at distance / area, so the rim is time 1 and the centre time 0. The
        // rim itself still counts as hit; only a distance past it gives 0.
        Assert.Equal((int)MathF.Round(curve.Evaluate(1f) * weapon.damage * multiplier), weapon.GetDamageBasedOnCurve(wearer, area));
        Assert.Equal(0, weapon.GetDamageBasedOnCurve(wearer, area + 0.01f));
        Assert.Equal((int)MathF.Round(curve.Evaluate(0f) * weapon.damage * multiplier), weapon.GetDamageBasedOnCurve(wearer, 0f));
        Assert.True(weapon.GetDamageBasedOnCurve(wearer, 0f) > weapon.GetDamageBasedOnCurve(wearer, area));
    }

    /// <summary>
    /// Both wearers stand at the same distance, so defence alone makes the difference, and it must
    /// be large enough to survive rounding to whole damage.
    /// </summary>
    [Fact]
    public void Armour_lowers_blast_damage()
    {
        var weapon = GameDataBase.Instance.GetWeaponData("rocket_launcher")!;
        var bare = weapon.GetDamageBasedOnCurve(new Wearer(0f, 0f, 0f, 0f), 1f);
        var armoured = weapon.GetDamageBasedOnCurve(new Wearer(0.3f, 0.3f, 0.2f, 0.2f), 1f);
        Assert.True(armoured < bare);
    }

    /// <summary>
    /// A knife has no projectile and simply yields 0, but asking a bullet weapon for blast damage
    /// is a caller's error and throws.
    /// </summary>
    [Fact]
    public void Only_exploding_weapons_deal_blast_damage()
    {
        var wearer = new Wearer(0f, 0f, 0f, 0f);
        Assert.Equal(0, GameDataBase.Instance.GetWeaponData("knife")!.GetDamageBasedOnCurve(wearer, 0f));
        Assert.Throws<InvalidOperationException>(() =>
            GameDataBase.Instance.GetWeaponData("pistol")!.GetDamageBasedOnCurve(wearer, 0f));
    }

    [Fact]
    public void A_missile_without_a_damage_area_deals_no_blast_damage_even_at_its_centre()
    {
        // With area 0 and distance 0 the target is not beyond the edge, and distance / area would
        // be 0 / 0. The curve starts at 1 and damage is 80, so a missing check for an empty area
        // could not pass unnoticed as a natural 0.
        var directHit = new ProjectileData
        {
            type = ProjectileType.Missile, damageArea = 0f,
            damageCurve = new KeyframeCurve([new CurveKey(0f, 1f, 0f, 0f), new CurveKey(1f, 0.5f, 0f, 0f)]),
        };
        var weapon = new WeaponData { damage = 80, projectile = directHit };
        Assert.Equal(0, weapon.GetDamageBasedOnCurve(new Wearer(0f, 0f, 0f, 0f), 0f));
    }
}

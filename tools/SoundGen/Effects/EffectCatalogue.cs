/*
 * Lists the effects to render as plain data, so a new one needs only a maker method and a row
 * here. The sound generator walks the list, calls each maker, trims the clip, normalises it to the
 * row's level and saves it under the row's path. The makers' own gains therefore set the balance
 * inside a clip, while Level sets how loud the clip is next to the others.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Effects;

/// <summary>Every sound effect outside the weapons, by path under content/sounds (without .wav), with its peak level.</summary>
public static class EffectCatalogue
{
    /// <summary>
    /// Make is a delegate, so building the list synthesises nothing. Makers that take a variant are
    /// wrapped in a lambda, and variants count from 0 while file names count from 1: explosion_3 is
    /// Explosion(2). Paths must be unique, also against the weapon clips that share the weapons
    /// folder, because a later write replaces an earlier file. Levels run from 0.3 for the hover
    /// sound to 0.89 for the explosions.
    /// </summary>
    public static readonly IReadOnlyList<(string Path, float Level, Func<Sound> Make)> Effects =
    [
        ("effects/grenade_throw", 0.7f, CombatEffects.GrenadeThrow),
        ("effects/grenade_bounce", 0.6f, CombatEffects.GrenadeBounce),
        ("effects/impact_stone", 0.6f, CombatEffects.ImpactStone),
        ("effects/impact_wood", 0.6f, CombatEffects.ImpactWood),
        ("effects/impact_flesh", 0.6f, CombatEffects.ImpactFlesh),
        ("effects/explosion_1", 0.89f, () => CombatEffects.Explosion(0)),
        ("effects/explosion_2", 0.89f, () => CombatEffects.Explosion(1)),
        ("effects/explosion_3", 0.89f, () => CombatEffects.Explosion(2)),
        ("effects/footstep_ground_1", 0.4f, () => BodyEffects.FootstepGround(0)),
        ("effects/footstep_ground_2", 0.4f, () => BodyEffects.FootstepGround(1)),
        ("effects/footstep_ground_3", 0.4f, () => BodyEffects.FootstepGround(2)),
        ("effects/footstep_ground_4", 0.4f, () => BodyEffects.FootstepGround(3)),
        ("effects/footstep_water_1", 0.45f, () => BodyEffects.FootstepWater(0)),
        ("effects/footstep_water_2", 0.45f, () => BodyEffects.FootstepWater(1)),
        ("effects/jump", 0.45f, BodyEffects.Jump),
        ("effects/land", 0.6f, BodyEffects.Land),
        ("effects/hurt", 0.7f, BodyEffects.Hurt),
        ("effects/death", 0.75f, BodyEffects.Death),
        ("effects/respawn", 0.6f, BodyEffects.Respawn),
        ("effects/pickup_health", 0.6f, InterfaceEffects.PickupHealth),
        ("effects/pickup_ammo", 0.6f, InterfaceEffects.PickupAmmo),
        ("effects/pickup_armour", 0.6f, InterfaceEffects.PickupArmour),
        ("weapons/weapon_change", 0.5f, InterfaceEffects.WeaponChange),
        ("weapons/zoom", 0.45f, InterfaceEffects.Zoom),
        ("ui/click", 0.5f, InterfaceEffects.Click),
        ("ui/hover", 0.3f, InterfaceEffects.Hover),
        ("ui/battle", 0.7f, InterfaceEffects.Battle),
        ("ui/shop", 0.55f, InterfaceEffects.Shop),
        ("ui/arsenal", 0.55f, InterfaceEffects.Arsenal),
        ("ui/settings", 0.5f, InterfaceEffects.Settings),
        ("ui/equip", 0.6f, InterfaceEffects.Equip),
        ("ui/purchase", 0.6f, InterfaceEffects.Purchase),
        ("ui/error", 0.45f, InterfaceEffects.Error),
        ("ui/hit_marker", 0.5f, InterfaceEffects.HitMarker),
        ("ui/reward_fanfare", 0.7f, InterfaceEffects.RewardFanfare),
        ("ui/level_up", 0.7f, InterfaceEffects.LevelUp),
    ];
}

using System.Numerics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Projectiles;

/// <summary>A blast, judged by the master: everyone strictly inside the damage area takes damage by the curve.</summary>
public static class BlastDamage
{
    public static void Apply(WeaponData weapon, int ownerId, Vector3 centre)
    {
        var area = weapon.GetDamageArea();
        foreach (var entry in MatchLookup<ICombatRoster>.Current?.Players.ToArray() ?? [])
        {
            if (entry.NetView == null || entry.BaseEntity is not { } character) continue;
            var offset = character.Transform.Position - centre;
            var distance = offset.Length();
            if (!(distance < area)) continue;
            // Only a body this blast kills is pushed; the death handler applies it.
            var push = (distance > 1e-6f ? offset / distance : Vector3.UnitY) * weapon.RagdollKnockback();
            character.CallAddExplosionDamage(ownerId, weapon.GetDamageBasedOnCurve(character, distance), push);
        }
    }
}

using System.Numerics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Projectiles;

/// <summary>
/// Decides which single client turns a direct hit into damage: the shooter's own client for a
/// player's shot, the master for a bot's. Every other client only shows the flight.
/// </summary>
public static class HitJudge
{
    public static void JudgeDirectHit(ProjectileEntity projectile, BodyPart? zone, Vector3 velocity, Vector3 hitPoint)
    {
        if (zone?.character is not { } victim || projectile.weaponData is not { } weapon) return;
        var roster = MatchLookup<ICombatRoster>.Current;
        var me = roster?.Me;
        bool judges;
        if (me != null && me.ViewId == projectile.ownerId && me.ViewId != 0) judges = victim != me.BaseEntity;
        else judges = GameNetwork.IsStarted && GameNetwork.Client.IsMasterClient && roster?.GetPlayerByPID(projectile.ownerId) is { IsBot: true };
        if (!judges) return;
        victim.CallAddDamage(projectile.ownerId, DirectDamage(weapon, zone, victim), velocity, hitPoint);
    }

    /// <summary>The weapon's damage times the zone's clamped multiplier, rounded half to even.</summary>
    public static int DirectDamage(WeaponData weapon, BodyPart zone, BaseCharacterEntity victim)
    {
        var multiplier = GameDataBase.Instance.CalculateDamageMultiplier(zone.bodyType, victim.GetPartDefense(zone.bodyType), weapon.penetration);
        return (int)MathF.Round(multiplier * weapon.damage, MidpointRounding.ToEven);
    }
}

using System.Numerics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// What one attacker's direct hits may be, from the weapons he carries: none larger than his hardest
/// weapon deals, none more often than his quickest one fires, and a swing only within reach.
/// Every client sees his hit calls in the same order, so every client keeps the same allowance.
/// </summary>
public sealed class HitAllowance
{
    /// <summary>Hits held back by a stalled link arrive together: this much fire may come at once.</summary>
    public const double BurstSeconds = 3;

    /// <summary>Each copy trails its owner by up to this, so a swing's reach is judged with room for both to have moved.</summary>
    public const float LagSeconds = 0.6f;

    private double _shots = double.NaN;
    private double _lastTime;

    /// <summary>Spends one shot; false when the attacker has hit more often than his quickest weapon fires.</summary>
    public bool TryTakeShot(double now, float shotInterval)
    {
        var capacity = BurstSeconds / shotInterval + 1;
        if (double.IsNaN(_shots)) (_shots, _lastTime) = (capacity, now);
        // The room clock may step back when it is re-estimated; that refills nothing.
        _shots = Math.Min(capacity, _shots + Math.Max(0, now - _lastTime) / shotInterval);
        _lastTime = Math.Max(_lastTime, now);
        if (_shots < 1) return false;
        _shots -= 1;
        return true;
    }

    /// <summary>The shortest wait between two shots of these weapons; a grenade has none of its own, its throw is the wait.</summary>
    public static float QuickestInterval(IEnumerable<WeaponData> carried)
    {
        var quickest = float.PositiveInfinity;
        foreach (var weapon in carried)
            if (weapon.fireRate > 0f) quickest = Math.Min(quickest, weapon.fireRate);
        return quickest;
    }

    /// <summary>Whether a hit of this amount, at this point, from an attacker carrying these weapons could be honest.</summary>
    public static bool IsWithinWeapons(IReadOnlyCollection<WeaponData> carried, CapDamage cap, int damage, WeaponData? inHand, Vector3 hitPoint, float distance, float closingSpeed) =>
        carried.Count > 0 && damage <= HitCeiling.Direct(carried, cap) && IsWithinReach(inHand, hitPoint, distance, closingSpeed);

    // A swing names no hit point; a shot's bullet flies on under gravity past its distance, so only a swing has a reach.
    private static bool IsWithinReach(WeaponData? inHand, Vector3 hitPoint, float distance, float closingSpeed) =>
        hitPoint != Vector3.Zero || inHand is not { type: WeaponType.Melee } melee || distance <= melee.distance + closingSpeed * LagSeconds;
}

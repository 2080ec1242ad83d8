using System.Numerics;

namespace Brickfire.Game.Match;

// What the local character tells the HUD: ammunition, damage taken and dealt, the weapon in hand, the scope.
public sealed partial class PlayerUI
{
    /// <summary>Ammunition of the weapon in hand: clip and reserve; unlimited shows no reserve.</summary>
    public int ammoInClip;
    public int ammoInReserve;
    public bool isUnlimitedAmmo;

    /// <summary>The weapon slot shown as selected in the weapon bar.</summary>
    public int selectedWeaponSlot = -1;

    /// <summary>The last damage the local character took, and the game time it came; drives the damage flash.</summary>
    public int lastDamageTaken;
    public float lastDamageTime = float.NegativeInfinity;

    /// <summary>Where the last hit came from, for the direction indicator.</summary>
    public Vector3? lastDamageSource;

    /// <summary>The last damage the local player dealt, and where, for the floating number.</summary>
    public (Vector3 Position, int Damage)? lastDamageDealt;

    /// <summary>The scope picture while the sniper scope is up; none otherwise.</summary>
    public string? scopeSprite;

    public bool IsScopeShown => scopeSprite != null;

    public void UpdateAmmo(int clip, int reserve, bool unlimited) =>
        (ammoInClip, ammoInReserve, isUnlimitedAmmo) = (clip, reserve, unlimited);

    public void GetDamage(int damage)
    {
        lastDamageTaken = damage;
        lastDamageTime = Engine.Time.GameTime;
    }

    public void IndicateDamageDirection(Vector3 source) => lastDamageSource = source;

    public void ShowDamageOnPosition(Vector3 position, int damage) => lastDamageDealt = (position, damage);

    public void SelectWeaponEntry(int slot) => selectedWeaponSlot = slot;

    public void ShowScope(string? sprite) => scopeSprite = sprite;
}

using System.Numerics;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Combat.Characters;

// What weapons and projectiles ask of the character that carries them.
public abstract partial class BaseCharacterEntity
{
    /// <summary>The local player's own character (not a bot, not a remote copy).</summary>
    public abstract bool IsLocalPlayer { get; }

    /// <summary>Sends the shot to every client, which each fly it.</summary>
    public abstract void SendProjectile(Vector3 startPoint, Vector3 direction, string weaponId);

    /// <summary>Sends a direct hit's damage to every client.</summary>
    public abstract void CallAddDamage(int attackerPID, int damage, Vector3 direction, Vector3 hitPoint);

    /// <summary>Sends a blast's damage to every client.</summary>
    public abstract void CallAddExplosionDamage(int attackerPID, int damage, Vector3 explosionForce);

    public abstract void CallDie(int attackerPID);

    /// <summary>Tells the other clients to show a reload.</summary>
    public abstract void CallPlayReload();

    /// <summary>Swing animation and sound on every client.</summary>
    public abstract void CallMeleeHit();

    /// <summary>Refreshes the HUD's ammunition display for a weapon.</summary>
    public abstract void ShowAmmo(WeaponEntity weapon);
}

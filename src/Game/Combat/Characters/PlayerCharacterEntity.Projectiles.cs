/*
 * Sends a shot to all clients and flies a projectile for it on each. OnSpawnProjectile accepts the
 * call from the owner alone and looks the weapon up by id among those carried. SpawnProjectile
 * then takes an object from the pool, or builds one from the weapon's template, and launches it.
 * Muzzle effect and sound follow a successful launch.
 */
using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine;
using Brickfire.Game.Combat.Effects;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Every shot is a call to all: each client flies its own projectile from the same start.
public partial class PlayerCharacterEntity
{
    public override void SendProjectile(Vector3 startPoint, Vector3 direction, string weaponId) =>
        NetworkView?.Send(new Calls.SpawnProjectile(startPoint, direction, weaponId), RpcTarget.All);

    private void OnSpawnProjectile(Calls.SpawnProjectile call, NetMessageInfo info)
    {
        if (!FromOwner(info, Calls.SpawnProjectile.WireName)) return;
        var (startPoint, direction, weaponId) = call;
        // The shot is of a weapon this character carries; the one in hand may differ for a moment.
        var weapon = _weaponEntityList.FirstOrDefault(w => w.data.id == weaponId);
        if (weapon == null)
        {
            Log.Warning($"Shot of '{weaponId}' by view {PID}, which does not carry it, ignored");
            return;
        }
        // Comes after both checks, so a refused call does not cost the character its spawn
        // protection.
        EndSpawnProtection();
        PlayUpperBodyState(FireState);
        var projectile = SpawnProjectile(weapon, startPoint, direction);
        // Without a projectile the shot stays silent and shows no muzzle effect, though the fire
        // animation has already begun.
        if (projectile == null) return;
        // A muzzle inside a wall must not shoot through it, so the lifetime is set to the current
        // room time and the projectile ends where it starts.
        if (weapon.CheckStuckInWall()) projectile.SetLifetime(GameNetwork.RoomTime);
        // Normalizing a zero vector yields NaN, so a zero or non-finite direction plays no effect.
        if (weapon.data.projectile?.instanceEffect is { } muzzle && VectorX.IsFinite(direction) && direction != Vector3.Zero)
            EffectSpawner.Play("InstanceEffect_" + weaponId, muzzle, weapon.MuzzlePosition, Vector3.Normalize(direction), lookAlong: true);
        WeaponSounds.Play(this, weapon.data, SoundType.Attack);
    }

    /// <summary>
    /// Returns null when the pool is empty and there is no usable template, or when Shoot refuses
    /// the launch.
    /// </summary>
    private ProjectileEntity? SpawnProjectile(WeaponEntity weapon, Vector3 startPoint, Vector3 direction)
    {
        // The key is made from the weapon id, so weapons do not share pooled projectiles; Shoot
        // receives the same key.
        var key = ProjectileEntity.PoolPrefix + weapon.data.id;
        var o = PoolManager.Instance.Spawn(key, startPoint, Quaternion.Identity, null);
        if (o == null)
        {
            if (weapon.data.projectile is not { } record || !Templates.Exists(record.model)) return null;
            o = Templates.Instantiate(record.model, startPoint, Quaternion.Identity);
        }
        var projectile = o.GetComponent<ProjectileEntity>() ?? o.AddComponent<ProjectileEntity>();
        projectile.Enabled = true;
        return projectile.Shoot(weapon.data.id, startPoint, direction, weapon.data, PID, key) ? projectile : null;
    }
}

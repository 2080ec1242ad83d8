using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Combat.Grenades;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// The grenade throw: started on the thrower's client, flown on every client from the same release.
public partial class PlayerCharacterEntity
{
    /// <summary>Starts a throw when a grenade is at hand; the bot logic calls it, the button through <see cref="CallThrowGrenade"/>.</summary>
    public void ThrowGrenade()
    {
        if (!isHaveGrenade || isThrowingGrenade || isDead) return;
        GrenadeManager.Attack(this);
        NetworkView?.Send(new Calls.ThrowGrenade(), RpcTarget.All);
    }

    /// <summary>The release: every client flies the same grenade.</summary>
    public void SendGrenade(Vector3 startPoint, Vector3 direction, string grenadeId) =>
        NetworkView?.Send(new Calls.SpawnGrenade(startPoint, direction, grenadeId), RpcTarget.All);

    /// <summary>Every character throws the catalogue's one grenade, whatever id the call names.</summary>
    private void OnSpawnGrenade(Calls.SpawnGrenade call, NetMessageInfo info)
    {
        if (!FromOwner(info, Calls.SpawnGrenade.WireName)) return;
        var (startPoint, direction, _) = call;
        EndSpawnProtection();
        isThrowingGrenade = false;
        if (GrenadeManager.grenadeData is not { } record || record.projectile is not { } projectileRecord) return;
        var key = ProjectileEntity.PoolPrefix + record.id;
        var o = PoolManager.Instance.Spawn(key, startPoint, Quaternion.Identity, null);
        if (o == null)
        {
            if (!Templates.Exists(projectileRecord.model)) return;
            o = Templates.Instantiate(projectileRecord.model, startPoint, Quaternion.Identity);
        }
        var grenade = o.GetComponent<ProjectileEntity>() ?? o.AddComponent<ProjectileEntity>();
        grenade.Enabled = true;
        if (!grenade.Shoot(record.id, startPoint, direction, record, PID, key)) return;
        // A hand through a wall must not throw through it: the grenade goes off where it is.
        if (GetSelectedWeaponEntity()?.CheckStuckInWall() == true) grenade.SetLifetime(GameNetwork.RoomTime);
        // The hand's push comes on top of the launch along the raised direction.
        grenade.velocity += Vector3.Normalize(direction) * record.speed;
        (o.GetComponent<GrenadeTumble>() ?? o.AddComponent<GrenadeTumble>()).Enabled = true;
    }
}

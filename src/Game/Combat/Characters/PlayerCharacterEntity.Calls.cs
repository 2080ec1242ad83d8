/*
 * Routes network calls to a character's handlers. HandleCall passes the method name and raw
 * arguments to a table that turns them into the matching record and runs the handler registered
 * for it. Handlers for which the sender matters also receive the message info, and do their own
 * checking, as OnAddDamage does before it applies a hit.
 */
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// The calls a character answers, each read into its record before its handler runs.
public partial class PlayerCharacterEntity : INetworkCallHandler
{
    /// <summary>
    /// Static, since each entry takes the character as its first argument: one table serves every
    /// instance. A call whose record carries nothing the handler uses has it discarded.
    /// </summary>
    protected static readonly NetCallTable<PlayerCharacterEntity> CharacterCalls = new NetCallTable<PlayerCharacterEntity>()
        .On<Calls.AddDamage>((c, call, info) => c.OnAddDamage(call, info))
        .On<Calls.AddExplosionDamage>((c, call, info) => c.OnAddExplosionDamage(call, info))
        .On<Calls.Die>((c, call, info) => c.OnDie(call, info))
        .On<Calls.DieByExplosion>((c, call, info) => c.OnDieByExplosion(call, info))
        .On<Calls.SelectWeapon>((c, call, info) => c.OnSelectWeapon(call, info))
        .On<Calls.RequestWeapon>((c, _, info) => c.OnRequestWeapon(info))
        .On<Calls.PlayReload>((c, _, _) => c.OnPlayReload())
        .On<Calls.MeleeHit>((c, _, info) => c.OnMeleeHit(info))
        .On<Calls.ThrowGrenade>((c, _, info) => c.OnThrowGrenade(info))
        .On<Calls.SpawnGrenade>((c, call, info) => c.OnSpawnGrenade(call, info))
        .On<Calls.SpawnProjectile>((c, call, info) => c.OnSpawnProjectile(call, info))
        .On<Calls.AddHealth>((c, call, info) => c.OnAddHealth(call, info))
        .On<Calls.AddArmor>((c, call, info) => c.OnAddArmor(call, info))
        .On<Calls.AddClipAmmo>((c, _, _) => c.AddClipAmmo())
        .On<Calls.UpdateDeadState>((c, _, info) => c.OnUpdateDeadState(info))
        .On<Calls.Respawn>((c, _, info) => c.OnRespawn(info));

    /// <summary>
    /// Virtual, with the table protected, so a subclass can answer further calls and still fall
    /// back on these.
    /// </summary>
    public virtual bool HandleCall(string method, object?[] args, NetMessageInfo info) =>
        CharacterCalls.TryRun(this, method, args, info);
}

/*
 * Lists the network calls of characters and bots, each as a typed record beside the method name
 * and raw argument values expected on the wire. Tests take the method names as theory data and
 * turn a name back into its case, so a new call is covered by adding one entry to the list.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Combat.Calls;

/// <summary>Every character and bot call, with values that survive the packing unchanged (centimetres, axes).</summary>
public static class CallCases
{
    /// <summary>
    /// Static fields are set in the order they are written, so this point and the force below must
    /// stay above the list; moved under it, they would still be zero when the cases are built.
    /// </summary>
    private static readonly Vector3 Point = new(1.25f, 2f, -3.5f);
    private static readonly Vector3 Force = new(0.3f, 7.5f, -1.1f);

    public static readonly IReadOnlyList<CallCase> All =
    [
        CallCase.Of(new AddDamage(3001, 40, -Vector3.UnitX, Point), "CallAddDamageRPC", 3001, 40, RayPacking.Pack(Point, -Vector3.UnitX)),
        CallCase.Of(new AddExplosionDamage(1001, 75, Force), "CallAddExplosionDamageRPC", 1001, 75, Force),
        CallCase.Of(new Die(2001), "CallDieRPC", 2001),
        CallCase.Of(new DieByExplosion(2001, Force), "CallDieByExplosionRPC", 2001, Force),
        CallCase.Of(new SelectWeapon(3), "CallSelectWeaponRPC", 3),
        CallCase.Of(new RequestWeapon(), "CallRequestWeaponRPC"),
        CallCase.Of(new PlayReload(), "CallPlayReloadRPC"),
        CallCase.Of(new MeleeHit(), "CallMeleeHitRPC"),
        CallCase.Of(new ThrowGrenade(), "CallThrowGrenadeRPC"),
        CallCase.Of(new SpawnGrenade(Point, Vector3.UnitY, "grenade"), "SpawnGrenadeRPC", Point, Vector3.UnitY, "grenade"),
        CallCase.Of(new SpawnProjectile(Point, Vector3.UnitZ, "pistol"), "SpawnProjectileRPC", RayPacking.Pack(Point, Vector3.UnitZ), "pistol"),
        CallCase.Of(new AddHealth(25), "CallAddHealthRPC", 25),
        CallCase.Of(new AddArmor(50), "CallAddArmorRPC", 50),
        CallCase.Of(new AddClipAmmo(), "CallAddClipAmmoRPC"),
        CallCase.Of(new UpdateDeadState(), "UpdateDeadStateRPC"),
        CallCase.Of(new Respawn(), "CallRespawnRPC"),
        CallCase.Of(new RequestBotName(), "GetBotNickNameRPC"),
        CallCase.Of(new BotName("Rex"), "GetBotNickNameResponse", "Rex"),
    ];

    /// <summary>
    /// Single throws for an unknown name and also for one listed twice, so method names must stay
    /// unique.
    /// </summary>
    public static CallCase Named(string method) => All.Single(c => c.Method == method);

    /// <summary>
    /// Passing names and not whole cases keeps the theory data to plain strings.
    /// </summary>
    public static TheoryData<string> Methods => new(All.Select(c => c.Method));
}

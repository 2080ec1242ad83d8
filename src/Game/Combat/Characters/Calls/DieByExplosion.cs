/*
 * Carries a blast death as two arguments, the attacker's id and then the force as a plain Vector3.
 */
using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A death by a blast: the body is thrown by its force.</summary>
public readonly record struct DieByExplosion(int AttackerPid, Vector3 ExplosionForce) : INetCall<DieByExplosion>
{
    public const string WireName = "CallDieByExplosionRPC";

    static string INetCall<DieByExplosion>.Method => WireName;

    public object?[] Write() => [AttackerPid, ExplosionForce];

    public static bool TryRead(object?[] args, out DieByExplosion call)
    {
        // Both elements must match in this order, so a reordering in Write alone would make every
        // read fail.
        if (args is [int attackerPid, Vector3 explosionForce])
        {
            call = new DieByExplosion(attackerPid, explosionForce);
            return true;
        }
        call = default;
        return false;
    }
}

using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A blast's damage, sent by the master, with the push it gives a body it kills.</summary>
public readonly record struct AddExplosionDamage(int AttackerPid, int Damage, Vector3 ExplosionForce) : INetCall<AddExplosionDamage>
{
    public const string WireName = "CallAddExplosionDamageRPC";

    static string INetCall<AddExplosionDamage>.Method => WireName;

    public object?[] Write() => [AttackerPid, Damage, ExplosionForce];

    public static bool TryRead(object?[] args, out AddExplosionDamage call)
    {
        if (args is [int attackerPid, int damage, Vector3 explosionForce])
        {
            call = new AddExplosionDamage(attackerPid, damage, explosionForce);
            return true;
        }
        call = default;
        return false;
    }
}

using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A direct hit, sent by the client that judged it; the point and the blow's way travel packed in twelve bytes.</summary>
public readonly record struct AddDamage(int AttackerPid, int Damage, Vector3 Direction, Vector3 HitPoint) : INetCall<AddDamage>
{
    public const string WireName = "CallAddDamageRPC";

    static string INetCall<AddDamage>.Method => WireName;

    public object?[] Write() => [AttackerPid, Damage, RayPacking.Pack(HitPoint, Direction)];

    public static bool TryRead(object?[] args, out AddDamage call)
    {
        if (args is [int attackerPid, int damage, byte[] hit] && RayPacking.TryUnpack(hit, out var hitPoint, out var direction))
        {
            call = new AddDamage(attackerPid, damage, direction, hitPoint);
            return true;
        }
        call = default;
        return false;
    }
}

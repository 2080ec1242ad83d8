using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>A shot: every client flies its own projectile; the start and aim travel packed in twelve bytes.</summary>
public readonly record struct SpawnProjectile(Vector3 StartPoint, Vector3 Direction, string WeaponId) : INetCall<SpawnProjectile>
{
    public const string WireName = "SpawnProjectileRPC";

    static string INetCall<SpawnProjectile>.Method => WireName;

    public object?[] Write() => [RayPacking.Pack(StartPoint, Direction), WeaponId];

    public static bool TryRead(object?[] args, out SpawnProjectile call)
    {
        if (args is [byte[] shot, string weaponId] && RayPacking.TryUnpack(shot, out var startPoint, out var direction))
        {
            call = new SpawnProjectile(startPoint, direction, weaponId);
            return true;
        }
        call = default;
        return false;
    }
}

/*
 * Carries a grenade's start, direction and id as three separate arguments, its vectors unpacked,
 * unlike those of SpawnProjectile.
 */
using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters.Calls;

/// <summary>The grenade's release: every client flies it from the same start along the same direction.</summary>
public readonly record struct SpawnGrenade(Vector3 StartPoint, Vector3 Direction, string GrenadeId) : INetCall<SpawnGrenade>
{
    public const string WireName = "SpawnGrenadeRPC";

    static string INetCall<SpawnGrenade>.Method => WireName;

    public object?[] Write() => [StartPoint, Direction, GrenadeId];

    public static bool TryRead(object?[] args, out SpawnGrenade call)
    {
        // Both vectors have the same type, so swapping them in Write alone would still match and
        // silently exchange start and direction.
        if (args is [Vector3 startPoint, Vector3 direction, string grenadeId])
        {
            call = new SpawnGrenade(startPoint, direction, grenadeId);
            return true;
        }
        call = default;
        return false;
    }
}

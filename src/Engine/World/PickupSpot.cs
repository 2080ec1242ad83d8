using System.Numerics;

namespace Brickfire.Engine.World;

/// <summary>A pickup spot: where it floats, what it gives and how many seconds it stays away once taken.</summary>
public sealed record PickupSpot(PickupKind Kind, Vector3 Position, float RespawnTime, int Line)
{
    public const float DefaultRespawnTime = 20f;
}

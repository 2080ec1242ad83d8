using System.Numerics;
using Brickfire.Engine.World;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Scenes.Maps;

/// <summary>A pickup spot: where it floats, what it gives and how many seconds it stays away once taken.</summary>
public sealed record PickupSpot(PickUpType Kind, Vector3 Position, float RespawnTime, int Line)
{
    public const string Statement = "pickup";
    public const float DefaultRespawnTime = 20f;

    /// <summary>Reads 'pickup ammo|health|armor X Y Z [RESPAWN]'.</summary>
    public static PickupSpot Read(MapLine line)
    {
        line.Expect("ammo|health|armor X Y Z [RESPAWN]", 4, 5);
        var kind = line.Word(1) switch
        {
            "ammo" => PickUpType.AMMO,
            "health" => PickUpType.HEALTH,
            "armor" => PickUpType.ARMOR,
            var other => throw line.Error("pickup.kind", $"'{other}' is not ammo, health or armor"),
        };
        var respawn = line.Count == 5 ? line.Float(5, "pickup.respawn") : DefaultRespawnTime;
        if (respawn <= 0) throw line.Error("pickup.respawn", "the respawn time must be above 0 seconds");
        return new PickupSpot(kind, line.Point(2, "pickup"), respawn, line.Number);
    }
}

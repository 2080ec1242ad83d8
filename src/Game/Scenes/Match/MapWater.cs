/*
 * Turns each water volume of a map into a trigger box with a splash sound and effect; no volumes
 * means no objects.
 */
using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Physics;
using Brickfire.Engine.World;
using Brickfire.Game.Combat.Water;

namespace Brickfire.Game.Scenes.Match;

/// <summary>The map's water volumes as splash zones.</summary>
public static class MapWater
{
    public const string SplashSound = "effects/footstep_water_1";

    public static void Build(IEnumerable<WaterVolume> volumes)
    {
        var i = 0;
        foreach (var volume in volumes)
        {
            var o = new SceneObject($"Water Zone {i++}");
            o.Transform.Position = volume.Zone.Centre;
            var box = o.AddComponent<BoxCollider>();
            box.Size = volume.Zone.Size;
            box.IsTrigger = true;
            var zone = o.AddComponent<TriggerWaterZone>();
            zone.boxColliderZone = box;
            zone.triggerClip = AudioClip.Find(SplashSound);
            // The effect is passed by template name, which CombatTemplates.Register puts in the
            // registry, so that has to run before a splash can be spawned.
            zone.waterEffectTemplate = CombatTemplates.SplashEffect;
        }
    }
}

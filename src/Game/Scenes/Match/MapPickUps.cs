/*
 * Turns a map's pickup spots into scene objects that can be taken. Build makes the manager object,
 * then hands each spot with a running number to Spot, which puts the trigger and the PickUpEntity
 * on a root at the spot's position and hangs the drawn item and the particle effect below it. The
 * entity receives references to these pieces and the respawn time. The spot's kind chooses boxes,
 * colour and sound.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Pickups;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Scenes.Match;

/// <summary>The map's pickup spots: a floating box per spot, its trigger, its effect and its sound.</summary>
public static class MapPickUps
{
    /// <summary>
    /// Centred on the spot, it reaches 0.6 to each side and 0.8 up and down.
    /// </summary>
    public static readonly Vector3 TriggerSize = new(1.2f, 1.6f, 1.2f);

    public static void Build(IEnumerable<PickupSpot> spots)
    {
        // Made even when the map has no spots.
        new SceneObject("PickUpManager").AddComponent<PickUpManager>();
        var i = 0;
        // The number runs across all kinds, so an ammo spot followed by a health spot gives
        // "PickUp AMMO 0" and "PickUp HEALTH 1".
        foreach (var spot in spots) Spot(spot, i++);
    }

    private static void Spot(PickupSpot spot, int index)
    {
        var type = spot.Kind;
        var o = new SceneObject($"PickUp {type} {index}");
        o.Transform.Position = spot.Position;
        var trigger = o.AddComponent<BoxCollider>();
        trigger.Size = TriggerSize;
        trigger.IsTrigger = true;
        // A child of its own, so the drawn boxes can be hidden or moved without touching the
        // trigger or the effect.
        var item = new SceneObject("Item");
        item.Transform.SetParent(o.Transform, worldPositionStays: false);
        item.AddComponent<BoxModel>().Boxes.AddRange(Model(type));
        var entity = o.AddComponent<PickUpEntity>();
        entity.pickUpType = type;
        entity.respawnTime = spot.RespawnTime;
        entity.item = item;
        entity.collider = trigger;
        entity.effect = Effect(o, Colour(type));
        // Ammo is the default here, in Model and in Colour, so a kind added to the enum looks and
        // sounds like ammo until it gets its own case.
        entity.takeSound = type switch
        {
            PickUpType.HEALTH => "effects/pickup_health",
            PickUpType.ARMOR => "effects/pickup_armour",
            _ => "effects/pickup_ammo",
        };
    }

    /// <summary>
    /// Trim is slightly larger than the body so it shows through: the cross bars are 0.52 wide
    /// against 0.5 and stand out 0.01 on the two x faces only, while the ammo strip tops out at
    /// 0.21 over a body ending at 0.175.
    /// </summary>
    private static Box[] Model(PickUpType type)
    {
        var colour = Colour(type);
        return type switch
        {
            // A white box with a red cross.
            PickUpType.HEALTH =>
            [
                Box.Coloured(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), Color.FromBytes(240, 240, 240)),
                Box.Coloured(Vector3.Zero, new Vector3(0.52f, 0.14f, 0.36f), colour),
                Box.Coloured(Vector3.Zero, new Vector3(0.52f, 0.36f, 0.14f), colour),
            ],
            PickUpType.ARMOR =>
            [
                Box.Coloured(Vector3.Zero, new Vector3(0.55f, 0.45f, 0.2f), colour),
                Box.Coloured(new Vector3(0f, 0.25f, 0f), new Vector3(0.3f, 0.08f, 0.22f), Color.FromBytes(40, 70, 140)),
            ],
            _ =>
            [
                Box.Coloured(Vector3.Zero, new Vector3(0.6f, 0.35f, 0.35f), colour),
                Box.Coloured(new Vector3(0f, 0.19f, 0f), new Vector3(0.62f, 0.04f, 0.2f), Color.FromBytes(200, 170, 60)),
            ],
        };
    }

    private static Color Colour(PickUpType type) => type switch
    {
        PickUpType.HEALTH => Color.FromBytes(210, 30, 30),
        PickUpType.ARMOR => Color.FromBytes(70, 120, 220),
        _ => Color.FromBytes(90, 110, 50),
    };

    private static ParticleSystem Effect(SceneObject spot, Color colour)
    {
        var o = new SceneObject("Effect");
        o.Transform.SetParent(spot.Transform, worldPositionStays: false);
        var particles = o.AddComponent<ParticleSystem>();
        // Silent until something plays it; with no steady rate and no looping, one play gives a
        // single burst of 20.
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.RateOverTime = 0f;
        particles.Duration = 0.5f;
        particles.Bursts.Add(new ParticleBurst(0f, 20));
        particles.StartLifetime = new ParticleRange(0.3f, 0.6f);
        particles.StartSpeed = new ParticleRange(1f, 3f);
        particles.StartSize = new ParticleRange(0.05f, 0.12f);
        particles.StartColour = colour;
        particles.EmitDirection = Vector3.UnitY;
        particles.ConeAngle = 45f;
        // Particles already emitted stay where they are in the world, even if the spot's object
        // moves.
        particles.SimulationSpace = ParticleSimulationSpace.World;
        return particles;
    }
}

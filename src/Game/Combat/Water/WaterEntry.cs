using System.Numerics;
using Brickfire.Engine;

namespace Brickfire.Game.Combat.Water;

/// <summary>
/// Splashes for an object that moves without a collider (a projectile): each step it looks whether
/// the way it came since the last step crossed into a water zone, and splashes above that point.
/// </summary>
public sealed class WaterEntry : Behaviour
{
    private Vector3 _last;
    private bool _placed;

    // A pooled object is switched on before it is moved to its new start.
    protected override void OnEnable() => _placed = false;

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        if (_placed)
            foreach (var zone in TriggerWaterZone.All)
                if (zone.TryEnter(_last, position, out var entry)) zone.Splash(entry);
        (_last, _placed) = (position, true);
    }
}

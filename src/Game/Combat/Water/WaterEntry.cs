using Brickfire.Engine;

namespace Brickfire.Game.Combat.Water;

/// <summary>
/// Splashes for an object that moves without a collider (a projectile): each step it looks whether
/// it has just come into a water zone.
/// </summary>
public sealed class WaterEntry : Behaviour
{
    private TriggerWaterZone? _inside;

    // A pooled object comes back somewhere else: it starts outside the water.
    protected override void OnEnable() => _inside = null;

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        if (_inside != null && _inside.Contains(position)) return;
        _inside = null;
        foreach (var zone in TriggerWaterZone.All)
        {
            if (!zone.Contains(position)) continue;
            _inside = zone;
            zone.Splash(position);
            return;
        }
    }
}

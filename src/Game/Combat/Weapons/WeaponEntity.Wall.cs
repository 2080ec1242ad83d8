using Brickfire.Engine;
using Brickfire.Engine.Physics;

namespace Brickfire.Game.Combat.Weapons;

// A muzzle inside level geometry: the shot must not pass through the wall.
public sealed partial class WeaponEntity
{
    public const float StuckProbeRadius = 0.2f;
    /// <summary>Once stuck, shots stay stuck this long, so a burst cannot slip through.</summary>
    public const float StuckHoldSeconds = 0.06f;

    public bool CheckStuckInWall()
    {
        if (_shortDelay > Time.GameTime) return true;
        if (Physics.OverlapCapsule(MuzzlePosition, Transform.Position, StuckProbeRadius, CombatLayers.DefaultMask).Length == 0) return false;
        _shortDelay = Time.GameTime + StuckHoldSeconds;
        return true;
    }
}

using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.Cameras;

/// <summary>
/// Looks through the middle of the screen every frame and turns the crosshair red while the first
/// thing there, past the local character's own body, is a living enemy within the weapon's reach.
/// </summary>
public sealed class CrosshairTargetProbe : Behaviour
{
    /// <summary>Reach when no weapon is in hand.</summary>
    public const float DefaultReach = 100f;

    public CrossHireUI? crossHire;

    private readonly List<RaycastHit> _hits = new();

    protected override void LateUpdate()
    {
        if (crossHire == null) return;
        var self = MatchLookup<ICombatHud>.Current?.Character;
        crossHire.ChangeCrossFireColor(IsEnemyAhead(self) ? CrossHireUI.EnemyColour : CrossHireUI.NeutralColour);
    }

    private bool IsEnemyAhead(BaseCharacterEntity? self)
    {
        var camera = MainCamera.Camera;
        if (camera == null) return false;
        var ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        var reach = self?.GetSelectedWeaponData()?.distance is > 0 and var d ? d : DefaultReach;
        Physics.World.RaycastAll(ray.Origin, ray.Direction, _hits, reach);
        foreach (var hit in _hits)
        {
            var character = hit.Collider.Component?.GetComponentInParent<BaseCharacterEntity>();
            if (character != null && self != null && character == self) continue;
            return character != null && !character.isDead && !character.IsAlly(self);
        }
        return false;
    }
}

using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

/// <summary>A hit zone: which character a collider of the body belongs to, and which part it is.</summary>
public sealed class BodyPart : Behaviour
{
    public BaseCharacterEntity? character;
    public BodyPartType bodyType;

    /// <summary>The zone a query hit, when it hit a hit zone.</summary>
    public static BodyPart? Of(PhysicsCollider? collider) =>
        collider?.Component is { } c && c.GameObject.CompareTag(CombatLayers.BodyPartTag) ? c.GetComponent<BodyPart>() : null;
}

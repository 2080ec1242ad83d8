using Brickfire.Engine;
using Brickfire.Engine.Physics;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A trigger volume below the playable area: a character that falls in dies by its own hand.
/// Every client sees the fall; only the client that drives the character acts.
/// </summary>
public sealed class DeathCollider : Behaviour, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(CombatLayers.PlayerTag)) return;
        if (other.GetComponentInParent<BaseCharacterEntity>() is not { isDead: false } character || !character.IsMine) return;
        if (character is PlayerCharacterEntity player) player.LogKill(player);
        character.CallDie(character.PID);
    }

    public void OnTriggerExit(Collider other) { }
}

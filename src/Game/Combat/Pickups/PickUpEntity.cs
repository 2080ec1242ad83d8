using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Pickups;

/// <summary>
/// One pickup spot. Every client sees the contact, but only the client that drives the entering
/// character asks for the take; every client then hides the spot and brings it back at the same
/// moment of the room clock.
/// </summary>
public sealed class PickUpEntity : Behaviour, ITriggerHandler
{
    public PickUpType pickUpType;
    /// <summary>Played when taken; never on its own.</summary>
    public ParticleSystem? effect;
    /// <summary>The visible pickup: active means available.</summary>
    public SceneObject? item;
    public Collider? collider;
    public float respawnTime = 20f;
    public string? takeSound;

    /// <summary>The spot's number in the manager: the same on every client, since all build the same map.</summary>
    public int SpotId { get; internal set; } = -1;

    /// <summary>The room time at which a taken spot comes back.</summary>
    public double RestoreAt { get; private set; }

    public bool IsAvailable => item != null && item.ActiveSelf;

    protected override void Start()
    {
        if (effect != null) effect.PlayOnAwake = false;
        PickUpManager.Instance?.RegisterPickUp(this);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsAvailable) return;
        // Only the root collider carries the character: hit zones and ragdoll pieces take nothing.
        if (other.GetComponent<BaseCharacterEntity>() is not PlayerCharacterEntity { isDead: false, IsMine: true } character) return;
        PickUpManager.Instance?.SendTake(this, character);
    }

    public void OnTriggerExit(Collider other) { }

    /// <summary>Hides the spot until a room time, with its effect and sound; false when it is already taken.</summary>
    public bool Take(double restoreAt)
    {
        if (!Hide(restoreAt)) return false;
        if (effect != null)
        {
            effect.Clear();
            effect.Play();
        }
        if (takeSound != null) AudioSource.PlayClipAtPoint(AudioClip.Find(takeSound), Transform.Position);
        return true;
    }

    /// <summary>Hides the spot until a room time, silently (a late joiner learning what was taken); false when it is already away.</summary>
    public bool Hide(double restoreAt)
    {
        if (!IsAvailable) return false;
        RestoreAt = restoreAt;
        item!.SetActive(false);
        if (collider != null) collider.Enabled = false;
        return true;
    }

    protected override void Update()
    {
        if (item == null || item.ActiveSelf || GameNetwork.RoomTime < RestoreAt) return;
        item.SetActive(true);
        if (collider != null) collider.Enabled = true;
    }
}

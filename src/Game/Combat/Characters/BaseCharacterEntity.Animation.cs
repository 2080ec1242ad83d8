namespace Brickfire.Game.Combat.Characters;

// The animation parameters and the upper-body layer the character drives.
public abstract partial class BaseCharacterEntity
{
    public const string SpeedParameter = "Speed";
    public const string GroundedParameter = "isGrounded";
    public const string SpineBlendParameter = "SpineBlend";
    public const string JumpTrigger = "Jump";
    public const string ChangeWeaponState = "changeWeapon";
    public const string FireState = "Fire (Stay)";
    public const string MeleeState = "Melee Attack";
    public const string ThrowGrenadeState = "Throw Grenade";
    public const string EmptyState = "Empty";

    /// <summary>Walk speed for the walk cycle; streamed to remote copies.</summary>
    public float animSpeed;
    public bool animGrounded = true;
    /// <summary>0 looks fully up, 1 fully down.</summary>
    public float animSpineBlend = 0.5f;

    /// <summary>The current state of the upper-body layer and its normalised time.</summary>
    public string upperBodyState = EmptyState;
    public float upperBodyTime;

    /// <summary>How long one pass of each upper-body state lasts, in seconds.</summary>
    public static float UpperBodyStateLength(string state) => state switch
    {
        ChangeWeaponState => 0.5f,
        FireState => 0.15f,
        MeleeState => 0.4f,
        ThrowGrenadeState => 0.8f,
        _ => 1f,
    };

    /// <summary>Enters an upper-body state from its start.</summary>
    public virtual void PlayUpperBodyState(string state)
    {
        upperBodyState = state;
        upperBodyTime = 0f;
    }

    /// <summary>Places an upper-body state at a normalised time (the reload scrub).</summary>
    public virtual void SetUpperBodyStateTime(string state, float normalisedTime)
    {
        upperBodyState = state;
        upperBodyTime = normalisedTime;
    }

    /// <summary>The jump trigger is set until the jump animation takes it or death resets it.</summary>
    public bool jumpTrigger;

    public virtual void TriggerJump() => jumpTrigger = true;

    public virtual void ResetJumpTrigger() => jumpTrigger = false;
}

using Brickfire.Engine.Animation;

namespace Brickfire.Game.Combat.Characters;

// The animation parameters and the upper-body layer the character drives.
public abstract partial class BaseCharacterEntity
{
    public const string ChangeWeaponState = CharacterAnimation.ChangeWeapon;
    public const string FireState = CharacterAnimation.FireState;
    public const string MeleeState = CharacterAnimation.MeleeAttack;
    public const string ThrowGrenadeState = CharacterAnimation.ThrowGrenade;
    public const string EmptyState = CharacterAnimation.Empty;

    /// <summary>The body's animation; layer 1 holds the upper-body actions.</summary>
    public Animator? animator;

    private float _animSpeed;
    private float _animSpineBlend = 0.5f;
    private bool _animGrounded = true;

    /// <summary>Walk speed for the walk cycle; streamed to remote copies.</summary>
    public float animSpeed
    {
        get => _animSpeed;
        set
        {
            _animSpeed = value;
            animator?.SetFloat(CharacterAnimation.Speed, value);
        }
    }

    /// <summary>0 looks fully up, 1 fully down.</summary>
    public float animSpineBlend
    {
        get => _animSpineBlend;
        set
        {
            _animSpineBlend = value;
            animator?.SetFloat(CharacterAnimation.SpineBlend, value);
        }
    }

    public bool animGrounded
    {
        get => _animGrounded;
        set
        {
            _animGrounded = value;
            animator?.SetBool(CharacterAnimation.IsGrounded, value);
        }
    }

    /// <summary>The current state of the upper-body layer; "Empty" without an animator.</summary>
    public string UpperBodyState => animator?.GetCurrentStateInfo(CharacterAnimation.ActionLayer).Name ?? EmptyState;

    /// <summary>Enters an upper-body state from its start.</summary>
    public void PlayUpperBodyState(string state) => animator?.Play(state, CharacterAnimation.ActionLayer, 0f);

    /// <summary>Places an upper-body state at a normalised time (the reload scrub).</summary>
    public void SetUpperBodyStateTime(string state, float normalisedTime) =>
        animator?.Play(state, CharacterAnimation.ActionLayer, normalisedTime);

    /// <summary>Plays an upper-body state from its start and tells how long it lasts.</summary>
    public float PlayUpperBodyStateForLength(string state)
    {
        if (animator == null) return 0f;
        PlayUpperBodyState(state);
        animator.Advance(0f);
        return animator.GetCurrentStateInfo(CharacterAnimation.ActionLayer).Length;
    }

    public void TriggerJump() => animator?.SetTrigger(CharacterAnimation.Jump);

    public void ResetJumpTrigger() => animator?.ResetTrigger(CharacterAnimation.Jump);
}

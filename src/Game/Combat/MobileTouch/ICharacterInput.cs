using System.Numerics;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>What the player's controls drive on the local character: the two input pairs and the button entry points.</summary>
public interface ICharacterInput
{
    /// <summary>Strafe (x) and forward (y), each -1..1.</summary>
    Vector2 MovementInput { get; set; }

    /// <summary>Pitch (x, up is positive) and yaw (y, right is positive) in degrees.</summary>
    Vector2 RotationInput { get; set; }

    void OnClickAttack();

    void OnClickJump();

    void OnClickAim();

    void OnClickReload();

    void OnClickThrowGrenade();

    /// <summary>Takes the weapon of that slot (0..4) in hand.</summary>
    void CallSelectWeapon(int index);

    void SelectNextWeapon();

    void SelectPrevWeapon();
}

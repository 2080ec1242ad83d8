/*
 * Adapts a PlayerCharacterEntity to ICharacterInput by forwarding each call straight to it,
 * holding no input state of its own. MatchControlsHost keeps one instance and builds another when
 * the HUD's character changes.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>A player character as the controls drive it: its two input pairs and its button entry points.</summary>
public sealed class CharacterControls(PlayerCharacterEntity character) : ICharacterInput
{
    public PlayerCharacterEntity Character { get; } = character;

    public Vector2 MovementInput
    {
        get => Character.MovementInput;
        set => Character.MovementInput = value;
    }

    /// <summary>
    /// The getter must return the character's current value: LookSensitivity.Turn adds to it with
    /// +=, so each movement builds on the rotation already there.
    /// </summary>
    public Vector2 RotationInput
    {
        get => Character.RotationInput;
        set => Character.RotationInput = value;
    }

    public void OnClickAttack() => Character.OnClickAttack();

    public void OnClickJump() => Character.OnClickJump();

    public void OnClickAim() => Character.OnClickAim();

    public void OnClickReload() => Character.OnClickReload();

    public void OnClickThrowGrenade() => Character.OnClickThrowGrenade();

    public void CallSelectWeapon(int index) => Character.CallSelectWeapon(index);

    public void SelectNextWeapon() => Character.SelectNextWeapon();

    public void SelectPrevWeapon() => Character.SelectPrevWeapon();
}

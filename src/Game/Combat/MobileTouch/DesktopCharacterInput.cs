using System.Numerics;
using Brickfire.Engine.Input;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// The keyboard and mouse on the character, through the same inputs and entry points as the touch
/// widgets: WASD is the joystick, mouse movement the look field (at the same sensitivity), the held
/// left button the fire button; the other keys press the HUD's buttons, 1 to 5 and the wheel the
/// weapon slots. Call <see cref="Apply"/> once per frame in play, after the controls have read the
/// frame. The mouse buttons fire and aim only while the cursor is captured: a free mouse is working
/// the touch widgets.
/// </summary>
public sealed class DesktopCharacterInput
{
    private bool _moving;

    public void Apply(DesktopControls controls, Vector2 wheel, bool cursorCaptured, IControlsHost host)
    {
        if (wheel.Y != 0f) host.ResetAfkTimer();
        if (host.Character is not { } character) return;
        Move(controls.Move, character);
        if (controls.Look != Vector2.Zero) LookSensitivity.Turn(character, controls.Look);
        if (cursorCaptured && controls.IsHeld(InputAction.Fire)) character.OnClickAttack();
        if (cursorCaptured && controls.WasPressed(InputAction.Aim)) character.OnClickAim();
        if (controls.WasPressed(InputAction.Reload)) character.OnClickReload();
        if (controls.WasPressed(InputAction.Jump)) character.OnClickJump();
        if (controls.WasPressed(InputAction.Grenade)) character.OnClickThrowGrenade();
        if (controls.WeaponSlotPressed >= 0) character.CallSelectWeapon(controls.WeaponSlotPressed);
        if (wheel.Y > 0f) character.SelectPrevWeapon();
        else if (wheel.Y < 0f) character.SelectNextWeapon();
    }

    /// <summary>Stops the walk the keys started (the player left play with a key held).</summary>
    public void Release(IControlsHost host)
    {
        if (_moving && host.Character is { } character) character.MovementInput = Vector2.Zero;
        _moving = false;
    }

    // Keys write the move input only while held and once when let go, so a joystick held at the
    // same time is not overwritten with zero every frame.
    private void Move(Vector2 move, ICharacterInput character)
    {
        if (move == Vector2.Zero && !_moving) return;
        character.MovementInput = move;
        _moving = move != Vector2.Zero;
    }
}

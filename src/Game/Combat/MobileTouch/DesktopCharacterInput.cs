using System.Numerics;
using Brickfire.Engine.Input;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// The keyboard, mouse and gamepad on the character, through the same inputs and entry points as the
/// touch widgets: the movement keys and the left stick are the joystick, mouse movement and the right
/// stick the look field (at the mouse sensitivity), the held fire binding or trigger the fire button; the
/// other keys and buttons press the HUD's buttons, 1 to 5 the weapon slots, the wheel, Q and E or the
/// bumpers step through the weapons. A fire press let go within the same frame still fires once. Call
/// <see cref="Apply"/> once per frame in play, after the controls have read the frame. Mouse-button
/// bindings act only while the cursor is captured: a free mouse is working the touch widgets.
/// </summary>
public sealed class DesktopCharacterInput
{
    private bool _moving;

    public void Apply(DesktopControls controls, Vector2 wheel, bool cursorCaptured, float deltaTime, IControlsHost host)
    {
        if (wheel.Y != 0f) host.ResetAfkTimer();
        if (host.Character is not { } character) return;
        Move(controls.Move, character);
        if (controls.Look != Vector2.Zero) LookSensitivity.TurnMouse(character, controls.Look);
        if (controls.StickLook != Vector2.Zero) LookSensitivity.TurnStick(character, controls.StickLook, deltaTime);
        if (Held(controls, InputAction.Fire, cursorCaptured) || Pressed(controls, InputAction.Fire, cursorCaptured)) character.OnClickAttack();
        if (Pressed(controls, InputAction.Aim, cursorCaptured)) character.OnClickAim();
        if (Pressed(controls, InputAction.Reload, cursorCaptured)) character.OnClickReload();
        if (Pressed(controls, InputAction.Jump, cursorCaptured)) character.OnClickJump();
        if (Pressed(controls, InputAction.Grenade, cursorCaptured)) character.OnClickThrowGrenade();
        if (controls.WeaponSlotPressed >= 0 && Pointer(controls, InputAction.Weapon1 + controls.WeaponSlotPressed, cursorCaptured))
            character.CallSelectWeapon(controls.WeaponSlotPressed);
        if (wheel.Y > 0f || Pressed(controls, InputAction.WeaponPrevious, cursorCaptured)) character.SelectPrevWeapon();
        else if (wheel.Y < 0f || Pressed(controls, InputAction.WeaponNext, cursorCaptured)) character.SelectNextWeapon();
    }

    /// <summary>Stops the walk the keys started (the player left play with a key held).</summary>
    public void Release(IControlsHost host)
    {
        if (_moving && host.Character is { } character) character.MovementInput = Vector2.Zero;
        _moving = false;
    }

    private static bool Held(DesktopControls controls, InputAction action, bool cursorCaptured) =>
        controls.IsHeldOnGamepad(action) || (controls.IsHeld(action) && Pointer(controls, action, cursorCaptured));

    private static bool Pressed(DesktopControls controls, InputAction action, bool cursorCaptured) =>
        controls.WasPressedOnGamepad(action) || (controls.WasPressed(action) && Pointer(controls, action, cursorCaptured));

    // A key acts at any time; a mouse button only on the captured cursor.
    private static bool Pointer(DesktopControls controls, InputAction action, bool cursorCaptured) =>
        cursorCaptured || !controls.GetBinding(action).IsMouse;

    // Keys write the move input only while held and once when let go, so a joystick held at the
    // same time is not overwritten with zero every frame.
    private void Move(Vector2 move, ICharacterInput character)
    {
        if (move == Vector2.Zero && !_moving) return;
        character.MovementInput = move;
        _moving = move != Vector2.Zero;
    }
}

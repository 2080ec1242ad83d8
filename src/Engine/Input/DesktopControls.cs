using System.Numerics;

namespace Brickfire.Engine.Input;

/// <summary>
/// The keyboard, mouse and gamepad scheme. Keys and mouse buttons are bound per action (by default
/// WASD move, left button fire, right aim, R reload, Space jump, G grenade, 1-5 weapon slots, Q and E
/// the previous and next weapon, Tab scores, Enter chat, Esc pause); the mouse looks while the cursor
/// is captured; the gamepad follows <see cref="GamepadLayout"/>. Call <see cref="Update"/> once per
/// frame; every key, button, stick or look movement counts as input and moves <see cref="LastInputTime"/>,
/// so the idle timer sees the desktop player too. While a text input has the focus (and in the frame it
/// lost it) no binding acts, so the Return that sends a chat line does not open the chat again.
/// </summary>
public sealed class DesktopControls
{
    public static readonly IReadOnlyDictionary<InputAction, InputBinding> DefaultBindings = new Dictionary<InputAction, InputBinding>
    {
        [InputAction.MoveForward] = InputBinding.Of(Key.W),
        [InputAction.MoveBack] = InputBinding.Of(Key.S),
        [InputAction.MoveLeft] = InputBinding.Of(Key.A),
        [InputAction.MoveRight] = InputBinding.Of(Key.D),
        [InputAction.Fire] = InputBinding.Of(MouseButton.Left),
        [InputAction.Aim] = InputBinding.Of(MouseButton.Right),
        [InputAction.Reload] = InputBinding.Of(Key.R),
        [InputAction.Jump] = InputBinding.Of(Key.Space),
        [InputAction.Grenade] = InputBinding.Of(Key.G),
        [InputAction.Weapon1] = InputBinding.Of(Key.Alpha1),
        [InputAction.Weapon2] = InputBinding.Of(Key.Alpha2),
        [InputAction.Weapon3] = InputBinding.Of(Key.Alpha3),
        [InputAction.Weapon4] = InputBinding.Of(Key.Alpha4),
        [InputAction.Weapon5] = InputBinding.Of(Key.Alpha5),
        [InputAction.WeaponNext] = InputBinding.Of(Key.E),
        [InputAction.WeaponPrevious] = InputBinding.Of(Key.Q),
        [InputAction.Scores] = InputBinding.Of(Key.Tab),
        [InputAction.Chat] = InputBinding.Of(Key.Return),
        [InputAction.Pause] = InputBinding.Of(Key.Escape),
    };

    private readonly Dictionary<InputAction, InputBinding> _bindings = new(DefaultBindings);
    private readonly HashSet<InputAction> _pressed = new();
    private readonly HashSet<InputAction> _released = new();
    private readonly HashSet<InputAction> _held = new();
    private readonly HashSet<InputAction> _padPressed = new();
    private readonly HashSet<InputAction> _padHeld = new();

    /// <summary>Strafe (x) and forward (y), each -1..1, at most length 1: the movement keys and the left stick together.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Mouse movement this frame in pixels while the cursor is captured: x turns right, y looks up.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>The right stick past its dead zone, each axis -1..1: x turns right, y looks up.</summary>
    public Vector2 StickLook { get; private set; }

    /// <summary>The gamepad gave the latest input: true from a pad's input until the next key, button or mouse movement.</summary>
    public bool GamepadInUse { get; private set; }

    /// <summary>Unscaled time of the last key, button, stick or look movement.</summary>
    public float LastInputTime { get; private set; }

    /// <summary>Raised once per frame in which there was any input.</summary>
    public event Action? InputReceived;

    /// <summary>Raised for each action pressed this frame.</summary>
    public event Action<InputAction>? ActionPressed;

    public IReadOnlyDictionary<InputAction, InputBinding> Bindings => _bindings;

    public InputBinding GetBinding(InputAction action) => _bindings[action];

    public void Bind(InputAction action, InputBinding binding) => _bindings[action] = binding;

    /// <summary>
    /// Binds the action; an action that had this binding takes the action's old one, so no binding is
    /// lost and none acts twice. Returns the action swapped, if any.
    /// </summary>
    public InputAction? Rebind(InputAction action, InputBinding binding)
    {
        var old = _bindings[action];
        InputAction? swapped = null;
        foreach (var (other, existing) in _bindings)
            if (other != action && existing == binding) swapped = other;
        if (swapped is { } s) _bindings[s] = old;
        _bindings[action] = binding;
        return swapped;
    }

    public void ResetBindings()
    {
        foreach (var (action, binding) in DefaultBindings) _bindings[action] = binding;
    }

    /// <summary>Held by its key or button, or by the gamepad.</summary>
    public bool IsHeld(InputAction action) => _held.Contains(action) || _padHeld.Contains(action);
    public bool WasPressed(InputAction action) => _pressed.Contains(action);
    public bool WasReleased(InputAction action) => _released.Contains(action);

    /// <summary>Held or pressed this frame on the gamepad (not by a key or mouse button).</summary>
    public bool IsHeldOnGamepad(InputAction action) => _padHeld.Contains(action);
    public bool WasPressedOnGamepad(InputAction action) => _padPressed.Contains(action);

    /// <summary>The weapon slot 0..4 chosen this frame, or -1.</summary>
    public int WeaponSlotPressed
    {
        get
        {
            for (var slot = 0; slot < 5; slot++)
                if (_pressed.Contains(InputAction.Weapon1 + slot)) return slot;
            return -1;
        }
    }

    public void Update()
    {
        _pressed.Clear();
        _released.Clear();
        _held.Clear();
        _padPressed.Clear();
        _padHeld.Clear();
        var typing = Input.TextEntryThisFrame;
        var keys = !typing && ReadBindings();
        var buttons = !typing && ReadGamepadButtons();
        var keysMove = ReadKeysMove();
        var stickMove = typing ? Vector2.Zero : GamepadLayout.WithoutDeadZone(Input.GamepadLeftStick);
        Move = Limit(keysMove + stickMove);
        Look = Input.CursorCaptured ? Input.MouseDelta : Vector2.Zero;
        StickLook = typing ? Vector2.Zero : GamepadLayout.WithoutDeadZone(Input.GamepadRightStick);

        var desk = keys || Look != Vector2.Zero;
        var pad = buttons || stickMove != Vector2.Zero || StickLook != Vector2.Zero;
        if (desk) GamepadInUse = false;
        else if (pad) GamepadInUse = true;
        if (!desk && !pad) return;
        LastInputTime = Time.UnscaledTime;
        InputReceived?.Invoke();
        foreach (var action in _pressed) ActionPressed?.Invoke(action);
    }

    /// <summary>Reads the keys and mouse buttons; true when any of them is held, pressed or let go.</summary>
    private bool ReadBindings()
    {
        var any = false;
        foreach (var (action, binding) in _bindings)
        {
            if (binding.IsHeld) _held.Add(action);
            if (binding.WasPressed) _pressed.Add(action);
            if (binding.WasReleased) _released.Add(action);
            any |= binding.IsHeld || binding.WasPressed || binding.WasReleased;
        }
        return any;
    }

    /// <summary>Reads the pad's buttons; true when any of them is held, pressed or let go.</summary>
    private bool ReadGamepadButtons()
    {
        var any = false;
        foreach (var (button, action) in GamepadLayout.Buttons)
        {
            if (Input.GetGamepadButton(button)) _padHeld.Add(action);
            if (Input.GetGamepadButtonDown(button)) _padPressed.Add(action);
            any |= Input.GetGamepadButton(button) || Input.GetGamepadButtonUp(button);
        }
        _pressed.UnionWith(_padPressed);
        foreach (var (button, action) in GamepadLayout.Buttons)
            if (Input.GetGamepadButtonUp(button) && !IsHeld(action)) _released.Add(action);
        return any || Input.AnyGamepadButtonChanged;
    }

    private Vector2 ReadKeysMove() => new(
        Axis(InputAction.MoveRight, InputAction.MoveLeft),
        Axis(InputAction.MoveForward, InputAction.MoveBack));

    private float Axis(InputAction positive, InputAction negative) =>
        (_held.Contains(positive) ? 1f : 0f) - (_held.Contains(negative) ? 1f : 0f);

    private static Vector2 Limit(Vector2 move) => move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
}

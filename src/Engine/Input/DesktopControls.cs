using System.Numerics;

namespace Brickfire.Engine.Input;

/// <summary>
/// The keyboard-and-mouse scheme: WASD move, mouse look while the cursor is captured, left button
/// fire, right aim, R reload, Space jump, G grenade, 1-5 weapon slots, Tab scores, Enter chat,
/// Esc pause. Call <see cref="Update"/> once per frame; every key, button or look movement counts
/// as input and moves <see cref="LastInputTime"/>, so the idle timer sees the desktop player too.
/// While a text input has the focus (and in the frame it lost it) no binding acts, so
/// the Return that sends a chat line does not open the chat again.
/// </summary>
public sealed class DesktopControls
{
    private readonly Dictionary<InputAction, InputBinding> _bindings = new()
    {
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
        [InputAction.Scores] = InputBinding.Of(Key.Tab),
        [InputAction.Chat] = InputBinding.Of(Key.Return),
        [InputAction.Pause] = InputBinding.Of(Key.Escape),
    };

    private readonly HashSet<InputAction> _pressed = new();
    private readonly HashSet<InputAction> _released = new();
    private readonly HashSet<InputAction> _held = new();

    public Key Forward { get; set; } = Key.W;
    public Key Back { get; set; } = Key.S;
    public Key Left { get; set; } = Key.A;
    public Key Right { get; set; } = Key.D;

    /// <summary>Strafe (x) and forward (y), each -1..1, at most length 1.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>Mouse movement this frame in pixels while the cursor is captured: x turns right, y looks up.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>Unscaled time of the last key, button or look movement.</summary>
    public float LastInputTime { get; private set; }

    /// <summary>Raised once per frame in which there was any input.</summary>
    public event Action? InputReceived;

    /// <summary>Raised for each action pressed this frame.</summary>
    public event Action<InputAction>? ActionPressed;

    public InputBinding GetBinding(InputAction action) => _bindings[action];

    public void Bind(InputAction action, InputBinding binding) => _bindings[action] = binding;

    public bool IsHeld(InputAction action) => _held.Contains(action);
    public bool WasPressed(InputAction action) => _pressed.Contains(action);
    public bool WasReleased(InputAction action) => _released.Contains(action);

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
        var typing = Input.TextEntryThisFrame;
        foreach (var (action, binding) in _bindings)
        {
            if (typing) continue;
            if (binding.IsHeld) _held.Add(action);
            if (binding.WasPressed) _pressed.Add(action);
            if (binding.WasReleased) _released.Add(action);
        }
        Move = typing ? Vector2.Zero : ReadMove();
        Look = Input.CursorCaptured ? Input.MouseDelta : Vector2.Zero;

        var any = _pressed.Count > 0 || _released.Count > 0 || _held.Count > 0 || Move != Vector2.Zero || Look != Vector2.Zero;
        if (!any) return;
        LastInputTime = Time.UnscaledTime;
        InputReceived?.Invoke();
        foreach (var action in _pressed) ActionPressed?.Invoke(action);
    }

    private Vector2 ReadMove()
    {
        var move = new Vector2(Axis(Right, Left), Axis(Forward, Back));
        return move.LengthSquared() > 1f ? Vector2.Normalize(move) : move;
    }

    private static float Axis(Key positive, Key negative) =>
        (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}

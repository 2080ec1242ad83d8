using System.Numerics;

namespace Brickfire.Engine.Input;

/// <summary>
/// The devices as the game sees them this frame. The window runner feeds one snapshot per frame;
/// pressed and released are the differences from the previous one. Positions are screen pixels,
/// origin bottom-left, y up. A press and release that both fell between two snapshots count as
/// pressed and released in the same frame.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Down = new();
    private static readonly HashSet<Key> Pressed = new();
    private static readonly HashSet<Key> Released = new();
    private static readonly HashSet<Key> Repeated = new();
    private static readonly HashSet<MouseButton> ButtonsDown = new();
    private static readonly HashSet<MouseButton> ButtonsPressed = new();
    private static readonly HashSet<MouseButton> ButtonsReleased = new();
    private static readonly HashSet<GamepadButton> PadDown = new();
    private static readonly HashSet<GamepadButton> PadPressed = new();
    private static readonly HashSet<GamepadButton> PadReleased = new();
    private static readonly HashSet<GamepadButton> PadFed = new();
    private static readonly HashSet<GamepadButton> NoTaps = new();
    private static readonly List<Touch> TouchList = new();
    private static readonly Dictionary<int, Vector2> LastTouchPositions = new();

    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }
    public static Vector2 MouseWheel { get; private set; }
    public static bool MousePresent { get; private set; } = true;

    /// <summary>A trigger pulled past this counts as its button held.</summary>
    public const float TriggerPressPoint = 0.5f;

    public static bool GamepadPresent { get; private set; }

    public static bool GamepadCanRumble { get; private set; }

    /// <summary>The left stick, each axis -1..1, x right and y up, without a dead zone.</summary>
    public static Vector2 GamepadLeftStick { get; private set; }

    public static Vector2 GamepadRightStick { get; private set; }

    public static float GamepadLeftTrigger { get; private set; }

    public static float GamepadRightTrigger { get; private set; }

    /// <summary>A rumble the game asked for and the window runner has not played yet: strength 0..1, length in seconds.</summary>
    public static (float Strength, float Seconds)? PendingRumble { get; private set; }

    /// <summary>Asks the pad to rumble; nothing happens without a pad that can.</summary>
    public static void Rumble(float strength, float seconds)
    {
        if (GamepadPresent && GamepadCanRumble) PendingRumble = (Math.Clamp(strength, 0f, 1f), seconds);
    }

    /// <summary>The window runner takes the rumble to play it.</summary>
    public static (float Strength, float Seconds)? TakeRumble()
    {
        var rumble = PendingRumble;
        PendingRumble = null;
        return rumble;
    }

    /// <summary>Characters typed this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Fingers this frame, including the ones lifted since the last frame (phase Ended).</summary>
    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    /// <summary>The game asks for the cursor to be captured (hidden and held in the window); the runner applies it.</summary>
    public static bool CursorCaptured { get; set; }

    private static bool _textEntryActive;
    private static int _textEntryEndedAt = -1;

    /// <summary>Set while a text input has the keyboard focus, so key bindings stay quiet while the player types.</summary>
    public static bool TextEntryActive
    {
        get => _textEntryActive;
        set
        {
            if (_textEntryActive && !value) _textEntryEndedAt = FeedCount;
            _textEntryActive = value;
        }
    }

    /// <summary>A text input had the focus at some point this frame: the Return that submitted it must not also open the chat.</summary>
    public static bool TextEntryThisFrame => _textEntryActive || _textEntryEndedAt == FeedCount;

    /// <summary>Counts the snapshots fed; a new frame of input each time.</summary>
    public static int FeedCount { get; private set; }

    public static bool GetKey(Key key) => Down.Contains(key);
    public static bool GetKeyDown(Key key) => Pressed.Contains(key);
    public static bool GetKeyUp(Key key) => Released.Contains(key);

    /// <summary>Pressed this frame or auto-repeated while held: what text editing reacts to.</summary>
    public static bool GetKeyRepeat(Key key) => Repeated.Contains(key) || Pressed.Contains(key);

    /// <summary>The keys that went down this frame, for a control waiting for "press a key".</summary>
    public static IReadOnlyCollection<Key> PressedKeys => Pressed;

    public static IReadOnlyCollection<MouseButton> PressedMouseButtons => ButtonsPressed;

    public static bool AnyKeyDown => Pressed.Count > 0 || ButtonsPressed.Count > 0;

    public static bool GetMouseButton(MouseButton button) => ButtonsDown.Contains(button);
    public static bool GetMouseButtonDown(MouseButton button) => ButtonsPressed.Contains(button);
    public static bool GetMouseButtonUp(MouseButton button) => ButtonsReleased.Contains(button);

    public static bool GetGamepadButton(GamepadButton button) => PadDown.Contains(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => PadPressed.Contains(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => PadReleased.Contains(button);

    /// <summary>Any pad button went down or came up this frame.</summary>
    public static bool AnyGamepadButtonChanged => PadPressed.Count > 0 || PadReleased.Count > 0;

    public static bool GetMouseButton(int button) => GetMouseButton((MouseButton)button);
    public static bool GetMouseButtonDown(int button) => GetMouseButtonDown((MouseButton)button);
    public static bool GetMouseButtonUp(int button) => GetMouseButtonUp((MouseButton)button);

    /// <summary>Takes one frame of device state.</summary>
    public static void Feed(InputSnapshot snapshot)
    {
        Diff(Down, snapshot.KeysDown, snapshot.KeysPressed, Pressed, Released);
        Repeated.Clear();
        foreach (var k in snapshot.KeyRepeats) Repeated.Add(k);
        Diff(ButtonsDown, snapshot.MouseButtonsDown, snapshot.MouseButtonsPressed, ButtonsPressed, ButtonsReleased);
        MouseDelta = snapshot.MouseDelta;
        MousePosition = snapshot.MousePosition;
        MouseWheel = snapshot.MouseWheel;
        MousePresent = snapshot.MousePresent;
        TypedText = snapshot.TypedText ?? "";
        FeedGamepad(snapshot);
        UpdateTouches(snapshot.Touches);
        FeedCount++;
    }

    private static void Diff<T>(HashSet<T> current, HashSet<T> next, HashSet<T> tapped, HashSet<T> pressed, HashSet<T> released)
    {
        pressed.Clear();
        released.Clear();
        foreach (var k in next)
            if (!current.Contains(k)) pressed.Add(k);
        foreach (var k in current)
            if (!next.Contains(k)) released.Add(k);
        // Down and up again between two snapshots: pressed and released in the same frame.
        foreach (var k in tapped)
            if (!current.Contains(k) && !next.Contains(k))
            {
                pressed.Add(k);
                released.Add(k);
            }
        current.Clear();
        current.UnionWith(next);
    }

    // The triggers are axes; pulled past the press point they also count as buttons, whatever the pad reports.
    private static void FeedGamepad(InputSnapshot snapshot)
    {
        GamepadPresent = snapshot.GamepadPresent;
        GamepadCanRumble = snapshot.GamepadPresent && snapshot.GamepadCanRumble;
        PadFed.Clear();
        if (GamepadPresent)
        {
            PadFed.UnionWith(snapshot.GamepadButtonsDown);
            if (snapshot.GamepadLeftTrigger > TriggerPressPoint) PadFed.Add(GamepadButton.LeftTrigger);
            if (snapshot.GamepadRightTrigger > TriggerPressPoint) PadFed.Add(GamepadButton.RightTrigger);
        }
        Diff(PadDown, PadFed, NoTaps, PadPressed, PadReleased);
        GamepadLeftStick = GamepadPresent ? Clamp(snapshot.GamepadLeftStick) : Vector2.Zero;
        GamepadRightStick = GamepadPresent ? Clamp(snapshot.GamepadRightStick) : Vector2.Zero;
        GamepadLeftTrigger = GamepadPresent ? Math.Clamp(snapshot.GamepadLeftTrigger, 0f, 1f) : 0f;
        GamepadRightTrigger = GamepadPresent ? Math.Clamp(snapshot.GamepadRightTrigger, 0f, 1f) : 0f;
    }

    private static Vector2 Clamp(Vector2 stick) => Vector2.Clamp(stick, -Vector2.One, Vector2.One);

    private static void UpdateTouches(List<(int FingerId, Vector2 Position)> fingers)
    {
        TouchList.Clear();
        var seen = new HashSet<int>();
        foreach (var (id, position) in fingers)
        {
            if (!seen.Add(id)) continue;
            if (LastTouchPositions.TryGetValue(id, out var last))
            {
                var delta = position - last;
                TouchList.Add(new Touch(id, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else TouchList.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
        }
        foreach (var (id, last) in LastTouchPositions)
            if (!seen.Contains(id)) TouchList.Add(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        LastTouchPositions.Clear();
        foreach (var t in TouchList)
            if (t.Phase != TouchPhase.Ended) LastTouchPositions[t.FingerId] = t.Position;
    }

    /// <summary>Forgets every device state; tests start from here.</summary>
    public static void Reset()
    {
        Down.Clear(); Pressed.Clear(); Released.Clear(); Repeated.Clear();
        ButtonsDown.Clear(); ButtonsPressed.Clear(); ButtonsReleased.Clear();
        PadDown.Clear(); PadPressed.Clear(); PadReleased.Clear();
        TouchList.Clear(); LastTouchPositions.Clear();
        MousePosition = MouseDelta = MouseWheel = Vector2.Zero;
        MousePresent = true;
        TypedText = "";
        GamepadPresent = GamepadCanRumble = false;
        GamepadLeftStick = GamepadRightStick = Vector2.Zero;
        GamepadLeftTrigger = GamepadRightTrigger = 0f;
        PendingRumble = null;
        CursorCaptured = false;
        _textEntryActive = false;
        _textEntryEndedAt = -1;
        FeedCount = 0;
    }
}

/*
 * Polls Input for the held, pressed and released state of one key or mouse button; a set button
 * decides alone and the key is ignored.
 */
namespace Brickfire.Engine.Input;

/// <summary>A key or a mouse button that triggers an action.</summary>
public readonly record struct InputBinding(Key Key, MouseButton? Button = null)
{
    public static InputBinding Of(Key key) => new(key);
    /// <summary>
    /// Key.None only fills the key slot, since the state queries skip Key while Button is set.
    /// </summary>
    public static InputBinding Of(MouseButton button) => new(Key.None, button);

    public bool IsMouse => Button != null;

    /// <summary>
    /// The pattern tests for null, so a button equal to its type's default still counts.
    /// </summary>
    public bool IsHeld => Button is { } b ? Input.GetMouseButton(b) : Input.GetKey(Key);
    public bool WasPressed => Button is { } b ? Input.GetMouseButtonDown(b) : Input.GetKeyDown(Key);
    public bool WasReleased => Button is { } b ? Input.GetMouseButtonUp(b) : Input.GetKeyUp(Key);
}

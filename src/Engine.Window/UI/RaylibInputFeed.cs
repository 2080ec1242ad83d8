using System.Numerics;
using System.Text;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;
using Raylib_cs;
using MouseButton = Brickfire.Engine.Input.MouseButton;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Reads Raylib's keyboard, mouse, touch and gamepad state into <see cref="Input"/>. The window runner
/// calls <see cref="Poll"/> once per frame before <see cref="EngineLoop.Frame"/>; the first call
/// also hooks the pointer events into the frame's input phase and the button hook that hears taps
/// shorter than a frame. It applies the game's cursor capture as well.
/// </summary>
public static class RaylibInputFeed
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly Key[] EditingKeys = { Key.Backspace, Key.Delete, Key.LeftArrow, Key.RightArrow };
    private static readonly InputSnapshot Snapshot = new();
    private static readonly List<int> ButtonPresses = new();
    private static bool _cursorCaptured;

    public static void Poll()
    {
        UiEvents.Install();
        ButtonTapHook.Install();
        ApplyCursor();
        var height = Raylib.GetScreenHeight();
        Snapshot.KeysDown.Clear();
        foreach (var key in AllKeys)
            if (Raylib.IsKeyDown((KeyboardKey)key)) Snapshot.KeysDown.Add(key);
        Snapshot.KeysPressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key > 0; key = Raylib.GetKeyPressed())
            if (Enum.IsDefined((Key)key)) Snapshot.KeysPressed.Add((Key)key);
        Snapshot.KeyRepeats.Clear();
        foreach (var key in EditingKeys)
            if (Raylib.IsKeyPressedRepeat((KeyboardKey)key)) Snapshot.KeyRepeats.Add(key);

        var mouse = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        Snapshot.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        Snapshot.MouseDelta = new Vector2(delta.X, -delta.Y);
        Snapshot.MouseWheel = Raylib.GetMouseWheelMoveV();
        Snapshot.MouseButtonsDown.Clear();
        foreach (var button in Enum.GetValues<MouseButton>())
            if (Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)(int)button)) Snapshot.MouseButtonsDown.Add(button);
        Snapshot.MouseButtonsPressed.Clear();
        ButtonPresses.Clear();
        ButtonTapHook.TakePresses(ButtonPresses);
        foreach (var b in ButtonPresses)
            if (Enum.IsDefined((MouseButton)b)) Snapshot.MouseButtonsPressed.Add((MouseButton)b);

        ReadTouches(mouse, height);
        Snapshot.TypedText = ReadTypedText();
        RaylibGamepadFeed.Read(Snapshot);
        Input.Input.Feed(Snapshot);
    }

    /// <summary>On the desktop Raylib reports the pressed mouse as touch point 0; only points elsewhere are real fingers.</summary>
    private static void ReadTouches(Vector2 mouse, int height)
    {
        Snapshot.Touches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            if (Vector2.DistanceSquared(position, mouse) < 1f) continue;
            Snapshot.Touches.Add((Raylib.GetTouchPointId(i), new Vector2(position.X, height - position.Y)));
        }
    }

    private static string ReadTypedText()
    {
        var sb = new StringBuilder();
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
            if (c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) sb.Append(char.ConvertFromUtf32(c));
        return sb.ToString();
    }

    private static void ApplyCursor()
    {
        var wanted = Input.Input.CursorCaptured;
        if (wanted == _cursorCaptured) return;
        _cursorCaptured = wanted;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}

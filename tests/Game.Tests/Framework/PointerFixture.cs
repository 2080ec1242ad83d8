using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Tests.Framework;

/// <summary>
/// An empty preference store, a 1280 x 720 screen with fresh input and pointer state, and a hand-driven mouse, keyboard and
/// fingers: each call feeds one frame of devices and runs it.
/// </summary>
public abstract class PointerFixture : PreferencesFixture, IDisposable
{
    protected readonly InputSnapshot Devices = new();

    protected PointerFixture()
    {
        Input.Reset();
        UiEvents.Current = new EventDispatcher();
        UiEvents.Install();
        UiScreen.SetSize(1280, 720);
    }

    /// <summary>A raycast-target image pinned by its lower-left corner at (x, y) of the parent, in canvas units.</summary>
    protected static Image Panel(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, height));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        return rect.GameObject.AddComponent<Image>();
    }

    /// <summary>One frame with the mouse at a point (screen pixels, y up), moved by the given amount, the buttons as given.</summary>
    protected void Mouse(float x, float y, bool left = false, bool right = false, Vector2 delta = default, float wheel = 0)
    {
        Devices.MousePresent = true;
        Devices.MousePosition = new Vector2(x, y);
        Devices.MouseDelta = delta;
        Devices.MouseButtonsDown.Clear();
        if (left) Devices.MouseButtonsDown.Add(MouseButton.Left);
        if (right) Devices.MouseButtonsDown.Add(MouseButton.Right);
        Devices.MouseWheel = new Vector2(0, wheel);
        Step();
    }

    /// <summary>One frame with exactly these fingers on the screen; the mouse stays as it was.</summary>
    protected void Fingers(params (int Id, float X, float Y)[] fingers)
    {
        Devices.Touches.Clear();
        foreach (var (id, x, y) in fingers) Devices.Touches.Add((id, new Vector2(x, y)));
        Step();
    }

    /// <summary>One frame with these keys held (and no others).</summary>
    protected void Keys(params Key[] keys)
    {
        Devices.KeysDown.Clear();
        foreach (var key in keys) Devices.KeysDown.Add(key);
        Step();
    }

    // Keys held or a captured cursor left behind would count as a player's input in the next test.
    public new void Dispose()
    {
        Input.Reset();
        UiEvents.Current = new EventDispatcher();
        base.Dispose();
    }

    protected void Step()
    {
        Input.Feed(Devices);
        Devices.MouseDelta = Vector2.Zero;
        Devices.MouseWheel = Vector2.Zero;
        Frames(1);
    }
}

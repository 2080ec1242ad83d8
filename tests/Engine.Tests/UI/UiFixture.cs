using System.Numerics;
using Brickfire.Engine.Input;
using Brickfire.Engine.Tests.Core;
using Brickfire.Engine.UI;
using EngineInput = Brickfire.Engine.Input.Input;

namespace Brickfire.Engine.Tests.UI;

/// <summary>A scene, a 1280 x 720 screen, fresh input and event state, and a hand-driven mouse and keyboard.</summary>
public abstract class UiFixture : EngineFixture
{
    private readonly InputSnapshot _snapshot = new();

    protected UiFixture()
    {
        EngineInput.Reset();
        UiEvents.Current = new EventDispatcher();
        UiEvents.Install();
        UiScreen.SetSize(1280, 720);
        LoadScene(0, "ui", _ => { });
    }

    protected static Canvas NewCanvas(string name = "Canvas", int sortOrder = 0) => UiObjects.CreateCanvas(name, sortOrder);

    /// <summary>A child with a raycast-target image covering the given canvas rectangle (from the lower-left corner).</summary>
    protected static Image Panel(Component parent, string name, float x, float y, float width, float height)
    {
        var rect = UiObjects.CreateChild(parent, name, new Vector2(width, height));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        return rect.GameObject.AddComponent<Image>();
    }

    protected static T Widget<T>(Component parent, string name, float x, float y, float width, float height) where T : Component, new() =>
        Panel(parent, name, x, y, width, height).GameObject.AddComponent<T>();

    /// <summary>Runs one frame with the mouse at a point (screen pixels, y up) and the left button as given.</summary>
    protected void Mouse(float x, float y, bool leftDown = false, float wheel = 0)
    {
        _snapshot.MousePosition = new Vector2(x, y);
        _snapshot.MouseButtonsDown.Clear();
        if (leftDown) _snapshot.MouseButtonsDown.Add(MouseButton.Left);
        _snapshot.MouseWheel = new Vector2(0, wheel);
        Step();
    }

    protected void Click(float x, float y)
    {
        Mouse(x, y, true);
        Mouse(x, y);
    }

    /// <summary>Runs one frame in which the left button went down and up again (a tap on a touchpad).</summary>
    protected void QuickClick(float x, float y)
    {
        _snapshot.MousePosition = new Vector2(x, y);
        _snapshot.MouseButtonsDown.Clear();
        _snapshot.MouseButtonsPressed.Add(MouseButton.Left);
        Step();
        _snapshot.MouseButtonsPressed.Clear();
    }

    /// <summary>Runs one frame in which the text was typed.</summary>
    protected void Type(string text)
    {
        _snapshot.TypedText = text;
        Step();
    }

    /// <summary>Runs one frame with the key pressed, then one with it released.</summary>
    protected void Tap(Key key)
    {
        _snapshot.KeysDown.Add(key);
        Step();
        _snapshot.KeysDown.Remove(key);
        Step();
    }

    /// <summary>Runs one frame with exactly these fingers on the screen.</summary>
    protected void Fingers(params (int Id, float X, float Y)[] fingers)
    {
        _snapshot.MousePresent = false;
        _snapshot.Touches.Clear();
        foreach (var (id, x, y) in fingers) _snapshot.Touches.Add((id, new Vector2(x, y)));
        Step();
    }

    protected void Step()
    {
        EngineInput.Feed(_snapshot);
        _snapshot.TypedText = "";
        _snapshot.KeyRepeats.Clear();
        Frames(1);
    }

    protected static List<string> HitNames(float x, float y)
    {
        var hits = new List<UiHit>();
        UiEvents.RaycastAll(new Vector2(x, y), hits);
        return hits.Select(h => h.GameObject.Name).ToList();
    }
}

using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework;

/// <summary>
/// Whether the pointer (the first finger, else the free mouse) is over the user interface, so game
/// code can tell a press on a widget from a press on the world. A captured mouse points at nothing.
/// </summary>
public sealed class MyEventSystem : SceneSingleton<MyEventSystem>
{
    public EventDispatcher? m_eventSystem;
    public List<UiHit> raycastResults = new();
    /// <summary>Whether the pointer was over any widget at the last physics step.</summary>
    public bool m_isOverGameUI;
    public int m_raycastCount;

    // The physics step's own cast, so it leaves raycastResults empty for the queries.
    private readonly List<UiHit> _stepHits = new();

    protected override void Initialize()
    {
        m_eventSystem = UiEvents.Current;
        raycastResults = new List<UiHit>();
        Enabled = true;
    }

    protected override void FixedUpdate()
    {
        raycastResults.Clear();
        m_isOverGameUI = Cast(_stepHits) > 0;
    }

    /// <summary>Casts the pointer into the interface; whether exactly <paramref name="count"/> widgets are under it.</summary>
    public bool IsOverObjectCount(int count) => Cast() == count;

    /// <summary>Whether <paramref name="target"/> is among the widgets under the pointer (cast when none are held yet).</summary>
    public bool IsOverObjectUI(SceneObject? target)
    {
        if (raycastResults.Count == 0) Cast();
        return target != null && raycastResults.Exists(h => h.GameObject == target);
    }

    /// <summary>Whether <paramref name="target"/> is the one and only widget under the pointer.</summary>
    public bool IsOverOneObjectUI(SceneObject? target)
    {
        Cast();
        return target != null && raycastResults.Count == 1 && raycastResults[0].GameObject == target;
    }

    private int Cast()
    {
        m_raycastCount = Cast(raycastResults);
        return m_raycastCount;
    }

    private int Cast(List<UiHit> hits)
    {
        if (PointerPosition() is { } position) (m_eventSystem ?? UiEvents.Current).RaycastAll(position, hits);
        else hits.Clear();
        return hits.Count;
    }

    private static Vector2? PointerPosition()
    {
        foreach (var touch in Input.Touches)
            if (touch.Phase != TouchPhase.Ended) return touch.Position;
        if (Input.MousePresent && !Input.CursorCaptured) return Input.MousePosition;
        return null;
    }
}

using System.Numerics;
using Brickfire.Engine.Input;

namespace Brickfire.Engine.UI;

/// <summary>
/// Turns the frame's mouse and touches into pointer events on the widgets under them: enter and
/// exit, down, up, click (down and up on the same object, no drag between), drag with a small
/// threshold, and wheel scrolling. Also holds the selection (the focused text input). The mouse is
/// pointer 0 while the cursor is free; touches are pointers 1 and up.
/// </summary>
public sealed class EventDispatcher
{
    private readonly Dictionary<int, PointerEvent> _pointers = new();
    private readonly List<UiHit> _hits = new();
    private SceneObject? _selected;

    /// <summary>Screen pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8f;

    /// <summary>The selected object (a focused text input, the last pressed selectable), or null.</summary>
    public SceneObject? Selected => _selected == null ? null : _selected;

    /// <summary>Pointer states this frame, by id.</summary>
    public IReadOnlyDictionary<int, PointerEvent> Pointers => _pointers;

    public void RaycastAll(Vector2 screenPosition, List<UiHit> results) => UiRaycaster.RaycastAll(screenPosition, results);

    /// <summary>Whether a pointer (the mouse, by default) is over any widget that catches the pointer; a captured mouse is over nothing.</summary>
    public bool IsPointerOverUi(int pointerId = PointerEvent.MousePointerId)
    {
        Vector2 position;
        if (pointerId == PointerEvent.MousePointerId && Input.Input.CursorCaptured) return false;
        if (pointerId == PointerEvent.MousePointerId && Input.Input.MousePresent) position = Input.Input.MousePosition;
        else if (_pointers.TryGetValue(pointerId, out var p)) position = p.Position;
        else return false;
        UiRaycaster.RaycastAll(position, _hits);
        return _hits.Count > 0;
    }

    /// <summary>Moves the selection; the old object hears it is deselected, the new one that it is selected.</summary>
    public void SetSelected(SceneObject? obj)
    {
        var current = Selected;
        if (current == obj) return;
        _selected = obj;
        UiEventRouting.Send<IDeselectHandler>(current, static h => h.OnDeselect());
        UiEventRouting.Send<ISelectHandler>(obj, static h => h.OnSelect());
    }

    /// <summary>One frame of pointer events; runs after the input of the frame was fed.</summary>
    public void Process()
    {
        UiLayout.RebuildAll();
        ProcessMouse();
        ProcessTouches();
    }

    private void ProcessMouse()
    {
        var usable = Input.Input.MousePresent && !Input.Input.CursorCaptured;
        if (!usable)
        {
            if (_pointers.TryGetValue(PointerEvent.MousePointerId, out var gone)) Lift(gone, true);
            return;
        }
        var pointer = Pointer(PointerEvent.MousePointerId, Input.Input.MousePosition);
        var down = Input.Input.GetMouseButtonDown(MouseButton.Left);
        var up = Input.Input.GetMouseButtonUp(MouseButton.Left);
        Step(pointer, Input.Input.MousePosition, down, up);
        if (Input.Input.MouseWheel != Vector2.Zero && pointer.Hovered != null)
        {
            pointer.ScrollDelta = Input.Input.MouseWheel;
            UiEventRouting.Bubble<IScrollHandler>(pointer.Hovered, h => h.OnScroll(pointer));
        }
        else pointer.ScrollDelta = Vector2.Zero;
    }

    private void ProcessTouches()
    {
        foreach (var touch in Input.Input.Touches)
        {
            if (touch.FingerId < 0 || touch.FingerId == int.MaxValue) continue; // would collide with the mouse's id
            var id = touch.FingerId + 1;
            var pointer = Pointer(id, touch.Position);
            var ended = touch.Phase == TouchPhase.Ended;
            Step(pointer, touch.Position, touch.Phase == TouchPhase.Began, ended);
            if (ended) Lift(pointer, false);
        }
    }

    private PointerEvent Pointer(int id, Vector2 position)
    {
        if (_pointers.TryGetValue(id, out var p)) return p;
        p = new PointerEvent(id) { Position = position };
        _pointers[id] = p;
        return p;
    }

    private void Step(PointerEvent pointer, Vector2 position, bool pressed, bool released)
    {
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        UiRaycaster.RaycastAll(position, _hits);
        UpdateHover(pointer, _hits.Count > 0 ? _hits[0].GameObject : null);
        if (pressed && !pointer.IsPressed) Press(pointer);
        if (pointer.IsPressed) Move(pointer);
        if (released && pointer.IsPressed) Release(pointer);
    }

    private static void UpdateHover(PointerEvent pointer, SceneObject? top)
    {
        pointer.Hovered = top;
        var chain = new List<SceneObject>();
        for (var t = top?.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var old in pointer.HoverChain)
            if (!chain.Contains(old)) UiEventRouting.Send<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
        foreach (var obj in chain.AsEnumerable().Reverse())
            if (!pointer.HoverChain.Contains(obj)) UiEventRouting.Send<IPointerEnterHandler>(obj, h => h.OnPointerEnter(pointer));
        pointer.HoverChain.Clear();
        pointer.HoverChain.AddRange(chain);
    }

    private void Press(PointerEvent pointer)
    {
        pointer.IsPressed = true;
        pointer.IsDragging = false;
        pointer.EligibleForClick = true;
        pointer.PressPosition = pointer.Position;
        pointer.Delta = Vector2.Zero;
        var top = pointer.Hovered;

        var selectable = top == null ? null : top.GetComponentInParent<Selectable>();
        SetSelected(selectable != null && selectable.IsInteractable ? selectable.GameObject : null);

        var target = UiEventRouting.Bubble<IPointerDownHandler>(top, h => h.OnPointerDown(pointer));
        pointer.PressTarget = target ?? UiEventRouting.FindHandler<IPointerClickHandler>(top);
        pointer.DragTarget = UiEventRouting.FindHandler<IDragHandler>(top);
    }

    private void Move(PointerEvent pointer)
    {
        if (pointer.DragTarget == null) return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold) return;
            pointer.IsDragging = true;
            pointer.EligibleForClick = false;
            if (pointer.PressTarget != null && pointer.PressTarget != pointer.DragTarget)
            {
                // The drag (a scroll view) takes over from the pressed widget (a row's button).
                UiEventRouting.Send<IPointerUpHandler>(pointer.PressTarget, h => h.OnPointerUp(pointer));
                pointer.PressTarget = null;
            }
            UiEventRouting.Send<IBeginDragHandler>(pointer.DragTarget, h => h.OnBeginDrag(pointer));
        }
        if (pointer.Delta != Vector2.Zero) UiEventRouting.Send<IDragHandler>(pointer.DragTarget, h => h.OnDrag(pointer));
    }

    private void Release(PointerEvent pointer)
    {
        var pressTarget = pointer.PressTarget;
        UiEventRouting.Send<IPointerUpHandler>(pressTarget, h => h.OnPointerUp(pointer));
        var clickTarget = UiEventRouting.FindHandler<IPointerClickHandler>(pointer.Hovered);
        if (pointer.EligibleForClick && pressTarget != null && clickTarget == pressTarget)
            UiEventRouting.Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(pointer));
        if (pointer.IsDragging) UiEventRouting.Send<IEndDragHandler>(pointer.DragTarget, h => h.OnEndDrag(pointer));
        pointer.IsPressed = false;
        pointer.IsDragging = false;
        pointer.PressTarget = null;
        pointer.DragTarget = null;
    }

    /// <summary>A finger left the screen or the mouse stopped being a pointer: release and leave everything.</summary>
    private void Lift(PointerEvent pointer, bool cancelled)
    {
        if (pointer.IsPressed)
        {
            if (cancelled) pointer.EligibleForClick = false;
            Release(pointer);
        }
        UpdateHover(pointer, null);
        _pointers.Remove(pointer.PointerId);
    }

    /// <summary>Forgets every pointer and the selection.</summary>
    public void Reset()
    {
        _pointers.Clear();
        _selected = null;
    }
}

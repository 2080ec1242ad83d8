using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// Shows a part of a larger content rectangle through a viewport; the content moves by dragging
/// and by the mouse wheel, and always stays clamped so no empty space opens at either end.
/// Content shorter than the viewport sits at the top (or the left).
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? UiObjects.RectOf(GameObject);
        set => _viewport = value;
    }
    private RectTransform? _viewport;

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public bool IsDragging { get; private set; }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>1 shows the top of the content, 0 the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => TryRects(out var view, out var content) ? NormalizedOf(view.Y, view.Height, content.Y, content.Height, 1f) : 1f;
        set
        {
            if (TryRects(out var view, out var content))
                MoveContent(new Vector2(0, ShiftTo(value, view.Y, view.Height, content.Y, content.Height)));
        }
    }

    /// <summary>0 shows the left end of the content, 1 the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => TryRects(out var view, out var content) ? NormalizedOf(view.X, view.Width, content.X, content.Width, 0f) : 0f;
        set
        {
            if (TryRects(out var view, out var content))
                MoveContent(new Vector2(ShiftTo(value, view.X, view.Width, content.X, content.Width), 0));
        }
    }

    public void OnBeginDrag(PointerEvent e) => IsDragging = true;

    public void OnDrag(PointerEvent e) => ScrollBy(e.Delta / ScaleFactor);

    public void OnEndDrag(PointerEvent e) => IsDragging = false;

    public void OnScroll(PointerEvent e) => ScrollBy(new Vector2(-e.ScrollDelta.X, -e.ScrollDelta.Y) * ScrollSensitivity);

    /// <summary>Moves the content by an amount in canvas units along the scrolling axes, then clamps.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        var step = new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition += step;
        Clamp();
        if (Content.AnchoredPosition != before) OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>Pulls the content back inside the limits (the layout pass calls it every frame).</summary>
    public void Clamp()
    {
        if (!TryRects(out var view, out var content)) return;
        var fix = Vector2.Zero;
        if (Vertical) fix.Y = Correction(view.Y, view.YMax, content.Y, content.YMax, alignHigh: true);
        if (Horizontal) fix.X = Correction(view.X, view.XMax, content.X, content.XMax, alignHigh: false);
        if (fix != Vector2.Zero) Content!.AnchoredPosition += fix;
    }

    /// <summary>How far the content must move along one axis to stay within the view.</summary>
    private static float Correction(float viewMin, float viewMax, float contentMin, float contentMax, bool alignHigh)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
            return alignHigh ? viewMax - contentMax : viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        if (contentMin > viewMin) return viewMin - contentMin;
        return 0f;
    }

    /// <summary>Where the view sits along one axis of the content, 0 at the content's low end; fits when it all shows.</summary>
    private static float NormalizedOf(float viewMin, float viewSize, float contentMin, float contentSize, float fits)
    {
        var hidden = contentSize - viewSize;
        return hidden <= 0 ? fits : Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);
    }

    /// <summary>How far the content must move along one axis for the view to sit at a normalized position.</summary>
    private static float ShiftTo(float value, float viewMin, float viewSize, float contentMin, float contentSize)
    {
        var hidden = Math.Max(0, contentSize - viewSize);
        return viewMin - Math.Clamp(value, 0f, 1f) * hidden - contentMin;
    }

    private void MoveContent(Vector2 delta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += delta;
        Clamp();
    }

    /// <summary>The rectangles as they are now; the content's layout runs first, so rows added this frame count.</summary>
    private bool TryRects(out UiRect view, out UiRect content)
    {
        view = default;
        content = default;
        var c = Content;
        var v = Viewport;
        if (c == null || v == null) return false;
        UiLayout.Arrange(c.GameObject);
        view = v.Rect;
        content = c.Rect;
        return true;
    }

    private float ScaleFactor => Canvas.RootOf(GameObject)?.ScaleFactor ?? 1f;
}

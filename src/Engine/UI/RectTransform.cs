using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// The rectangle of a user-interface object inside its parent's rectangle. Anchors are fractions of
/// the parent (min and max corners); the size is the anchors' span plus <see cref="SizeDelta"/>;
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchor point that the pivot picks
/// between the anchors. Units are the canvas's reference pixels, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>This rectangle in canvas units, origin at the canvas's lower-left corner.</summary>
    public UiRect Rect
    {
        get
        {
            var canvas = GameObject.GetComponent<Canvas>();
            if (canvas != null && Canvas.RootOf(GameObject) == canvas) return canvas.RootRect;
            return RectIn(ParentSpace);
        }
    }

    /// <summary>
    /// The rectangle this one is laid out in: the nearest rectangle above it, the root canvas's
    /// area, or the screen for an object on no canvas (the same rule the tree walk follows).
    /// </summary>
    public UiRect ParentSpace
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var rect = t.GameObject.GetComponent<RectTransform>();
                if (rect != null) return rect.Rect;
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas != null && Canvas.RootOf(t.GameObject) == canvas) return canvas.RootRect;
            }
            return UiScreen.Rect;
        }
    }

    /// <summary>This rectangle in screen pixels.</summary>
    public UiRect ScreenRect => Rect.Scaled(Canvas?.ScaleFactor ?? 1f);

    /// <summary>The root canvas this rectangle is drawn on, or null.</summary>
    public Canvas? Canvas => Canvas.RootOf(GameObject);

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    /// <summary>This rectangle inside a given parent rectangle.</summary>
    public UiRect RectIn(UiRect parent)
    {
        var anchorMin = parent.PointAt(AnchorMin);
        var anchorMax = parent.PointAt(AnchorMax);
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = Vector2.Lerp(anchorMin, anchorMax, Pivot) + AnchoredPosition;
        var min = pivotAt - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    /// <summary>Anchors to one edge of the parent at an inset, with a fixed size along that axis.</summary>
    public void SetInsetAndSize(RectEdge edge, float inset, float size)
    {
        var horizontal = edge is RectEdge.Left or RectEdge.Right;
        var end = edge is RectEdge.Right or RectEdge.Top;
        var anchor = end ? 1f : 0f;
        var pivot = horizontal ? Pivot.X : Pivot.Y;
        var position = end ? -inset - size * (1 - pivot) : inset + size * pivot;
        if (horizontal)
        {
            AnchorMin = AnchorMin with { X = anchor };
            AnchorMax = AnchorMax with { X = anchor };
            SizeDelta = SizeDelta with { X = size };
            AnchoredPosition = AnchoredPosition with { X = position };
        }
        else
        {
            AnchorMin = AnchorMin with { Y = anchor };
            AnchorMax = AnchorMax with { Y = anchor };
            SizeDelta = SizeDelta with { Y = size };
            AnchoredPosition = AnchoredPosition with { Y = position };
        }
    }

    /// <summary>Stretches across the parent's width between two insets.</summary>
    public void StretchHorizontally(float left, float right)
    {
        AnchorMin = AnchorMin with { X = 0 };
        AnchorMax = AnchorMax with { X = 1 };
        SizeDelta = SizeDelta with { X = -(left + right) };
        AnchoredPosition = AnchoredPosition with { X = left - Pivot.X * (left + right) };
    }

    /// <summary>Stretches across the parent's height between two insets.</summary>
    public void StretchVertically(float bottom, float top)
    {
        AnchorMin = AnchorMin with { Y = 0 };
        AnchorMax = AnchorMax with { Y = 1 };
        SizeDelta = SizeDelta with { Y = -(bottom + top) };
        AnchoredPosition = AnchoredPosition with { Y = bottom - Pivot.Y * (bottom + top) };
    }

    /// <summary>Where the pivot is on the screen, in pixels; setting it moves the rectangle there (a joystick centring under the finger).</summary>
    public Vector2 PivotScreenPosition
    {
        get
        {
            var rect = Rect;
            return (rect.Min + rect.Size * Pivot) * (Canvas?.ScaleFactor ?? 1f);
        }
        set => AnchoredPosition += (value - PivotScreenPosition) / (Canvas?.ScaleFactor ?? 1f);
    }

    /// <summary>Converts a screen point to this rectangle's local units, measured from its lower-left corner.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var scale = Canvas?.ScaleFactor ?? 1f;
        return screen / scale - Rect.Min;
    }
}

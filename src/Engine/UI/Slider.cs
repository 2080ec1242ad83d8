using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum shown by a fill rectangle and an optional handle,
/// set by pressing or dragging along it when interactable (health bars are sliders that are not).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of the slider to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((_value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = MinValue;
        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        var changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e);
    }

    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        if (!IsInteractable) return;
        var rect = RectTransform();
        var local = rect.ScreenToLocal(e.Position);
        var size = rect.Rect.Size;
        var t = Vertical ? (size.Y > 0 ? local.Y / size.Y : 0) : (size.X > 0 ? local.X / size.X : 0);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    private RectTransform RectTransform() => UiObjects.RectOf(GameObject);

    /// <summary>Moves the fill's anchors and the handle to the value.</summary>
    public void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            var min = Reversed ? 1 - t : 0;
            var max = Reversed ? 1 : t;
            FillRect.AnchorMin = Vertical ? new Vector2(0, min) : new Vector2(min, 0);
            FillRect.AnchorMax = Vertical ? new Vector2(1, max) : new Vector2(max, 1);
            FillRect.OffsetMin = Vector2.Zero;
            FillRect.OffsetMax = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            var at = Reversed ? 1 - t : t;
            var anchor = Vertical ? new Vector2(0.5f, at) : new Vector2(at, 0.5f);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchor;
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }
}

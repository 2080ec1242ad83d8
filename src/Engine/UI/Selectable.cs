using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.UI;

/// <summary>
/// A widget the player works: tracks hover and press and tints its target graphic with the
/// colour of its state (normal, highlighted, pressed, disabled).
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>The graphic that shows the state; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GetComponent<Graphic>();
        set => _targetGraphic = value;
    }
    private Graphic? _targetGraphic;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            ApplyState();
        }
    }

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color StateColor => State switch
    {
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Puts the selection on this widget.</summary>
    public void Select() => UiEvents.Current.SetSelected(GameObject);

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        _hovered = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        _hovered = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        _pressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ApplyState();
    }

    protected void ApplyState()
    {
        var g = TargetGraphic;
        if (g == null) return;
        g.StateTint = StateColor;
        g.ShownState = State;
    }
}

using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// The floating joystick over the left of the screen: the ring centres itself under the finger that
/// presses, and the knob's offset from the ring's centre, a full ring radius at most, is the move
/// input. Lifting the finger stops the character at once.
/// </summary>
public sealed class JoystickTouch : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public IControlsHost playerUI = MatchControlsHost.Shared;

    /// <summary>The ring; its pivot is its centre.</summary>
    public RectTransform? background;

    /// <summary>The knob, placed relative to the ring's centre.</summary>
    public RectTransform? stickUI;

    private Vector2 _defaultStickPosition;
    private Vector2 _inputVector;
    private Vector2 _startPos;
    private int? _pointerId;

    /// <summary>Strafe (x) and forward (y) as the knob shows them.</summary>
    public Vector2 InputVector => _inputVector;

    protected override void Start()
    {
        if (background != null) _defaultStickPosition = background.AnchoredPosition;
        _startPos = UiObjects.RectOf(GameObject).AnchoredPosition;
    }

    public void OnPointerDown(PointerEvent e)
    {
        // One finger steers; another landing on the joystick meanwhile moves nothing.
        if (_pointerId != null) return;
        _pointerId = e.PointerId;
        if (background != null) background.PivotScreenPosition = e.Position;
    }

    public void OnDrag(PointerEvent e)
    {
        if (_pointerId != e.PointerId || background == null) return;
        playerUI.ResetAfkTimer();
        var scale = background.Canvas?.ScaleFactor ?? 1f;
        var offset = (e.Position - background.PivotScreenPosition) / scale;
        var radius = background.Rect.Width / 2f;
        _inputVector = offset.Length() > radius ? Vector2.Normalize(offset) : radius > 0f ? offset / radius : Vector2.Zero;
        if (stickUI != null) stickUI.AnchoredPosition = _inputVector * radius;
        if (playerUI.Character is { } character) character.MovementInput = _inputVector;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_pointerId == e.PointerId) Release();
    }

    protected override void OnDisable()
    {
        if (_pointerId != null) Release();
    }

    private void Release()
    {
        _pointerId = null;
        UiObjects.RectOf(GameObject).AnchoredPosition = _startPos;
        if (background != null) background.AnchoredPosition = _defaultStickPosition;
        _inputVector = Vector2.Zero;
        if (stickUI != null) stickUI.AnchoredPosition = Vector2.Zero;
        if (playerUI.Character is { } character) character.MovementInput = Vector2.Zero;
    }
}

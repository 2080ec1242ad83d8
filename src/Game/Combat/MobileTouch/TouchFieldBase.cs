using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// A field that turns something by dragging over it. It follows one pointer at a time, the first
/// that pressed on it; another finger on it meanwhile is ignored. The fire button hands its own
/// pointer in, so the finger that fires also steers.
/// </summary>
public abstract class TouchFieldBase : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The last drag movement of the tracked pointer, negated.</summary>
    protected Vector2 _delta;
    protected bool _isTouch;
    protected int _touchId;

    public bool IsTracking(int pointerId) => _isTouch && _touchId == pointerId;

    public void OnPointerDown(PointerEvent e)
    {
        if (_isTouch) return;
        _isTouch = true;
        _touchId = e.PointerId;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!IsTracking(e.PointerId)) return;
        _delta = -e.Delta;
        Turn();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (IsTracking(e.PointerId)) _isTouch = false;
    }

    protected override void OnDisable() => _isTouch = false;

    /// <summary>Acts on the drag just stored in <see cref="_delta"/>.</summary>
    protected abstract void Turn();
}

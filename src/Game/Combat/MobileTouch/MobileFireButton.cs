using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Combat.MobileTouch;

/// <summary>
/// The fire button: while it is held the character attacks every frame (its weapon's fire rate
/// decides which of these fire), and the same finger steers the view through the look field.
/// </summary>
public sealed class MobileFireButton : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public IControlsHost playerUI = MatchControlsHost.Shared;

    /// <summary>The look field this finger steers.</summary>
    public TouchFieldBase? touchField;

    public bool m_IsPressed;

    private PointerEvent? _pointer;
    private Routine? _fire;
    private int _steeredFrame = -1;

    public void OnPointerDown(PointerEvent e)
    {
        if (m_IsPressed) return;
        m_IsPressed = true;
        _pointer = e;
        touchField?.OnPointerDown(e);
        StopRoutine(_fire);
        _fire = StartRoutine(Fire());
    }

    public void OnDrag(PointerEvent e)
    {
        if (e == _pointer) Steer(e);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e != _pointer) return;
        m_IsPressed = false;
        _pointer = null;
        if (touchField != null && touchField.IsTracking(e.PointerId)) touchField.OnPointerUp(e);
    }

    protected override void OnDisable()
    {
        if (_pointer != null) OnPointerUp(_pointer);
        StopRoutine(_fire);
    }

    private IEnumerator Fire()
    {
        while (m_IsPressed && _pointer != null)
        {
            Steer(_pointer);
            if (playerUI.Character is not { } character) yield break;
            character.OnClickAttack();
            yield return null;
        }
    }

    // The drag event and the fire sequence both pass the finger on; one frame's movement counts once.
    private void Steer(PointerEvent e)
    {
        if (_steeredFrame == Time.FrameCount) return;
        _steeredFrame = Time.FrameCount;
        touchField?.OnDrag(e);
    }
}

namespace Brickfire.Engine.UI;

/// <summary>The dragging pointer moved; the event carries this frame's movement.</summary>
public interface IDragHandler : IUiEventHandler
{
    void OnDrag(PointerEvent e);
}

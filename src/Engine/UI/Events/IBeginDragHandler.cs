namespace Brickfire.Engine.UI;

/// <summary>A press on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler : IUiEventHandler
{
    void OnBeginDrag(PointerEvent e);
}

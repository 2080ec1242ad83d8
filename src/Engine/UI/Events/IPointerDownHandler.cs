namespace Brickfire.Engine.UI;

/// <summary>A press began on this object (the nearest one up from the widget hit that handles it).</summary>
public interface IPointerDownHandler : IUiEventHandler
{
    void OnPointerDown(PointerEvent e);
}

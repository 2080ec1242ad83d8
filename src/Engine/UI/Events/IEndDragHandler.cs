namespace Brickfire.Engine.UI;

/// <summary>The drag ended with the press.</summary>
public interface IEndDragHandler : IUiEventHandler
{
    void OnEndDrag(PointerEvent e);
}

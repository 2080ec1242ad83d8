namespace Brickfire.Engine.UI;

/// <summary>The pointer left this object and its children.</summary>
public interface IPointerExitHandler : IUiEventHandler
{
    void OnPointerExit(PointerEvent e);
}

namespace Brickfire.Engine.UI;

/// <summary>Pressed and released on this same object, without a drag in between.</summary>
public interface IPointerClickHandler : IUiEventHandler
{
    void OnPointerClick(PointerEvent e);
}

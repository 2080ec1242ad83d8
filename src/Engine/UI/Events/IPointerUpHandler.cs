namespace Brickfire.Engine.UI;

/// <summary>The press that began on this object ended, wherever the pointer is now.</summary>
public interface IPointerUpHandler : IUiEventHandler
{
    void OnPointerUp(PointerEvent e);
}

namespace Brickfire.Engine.UI;

/// <summary>The mouse wheel turned over this object.</summary>
public interface IScrollHandler : IUiEventHandler
{
    void OnScroll(PointerEvent e);
}

namespace Brickfire.Engine.UI;

/// <summary>The selection moved elsewhere.</summary>
public interface IDeselectHandler : IUiEventHandler
{
    void OnDeselect();
}

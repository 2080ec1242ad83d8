namespace Brickfire.Engine.UI;

/// <summary>This object took the selection (a press on it, or a call to select it).</summary>
public interface ISelectHandler : IUiEventHandler
{
    void OnSelect();
}

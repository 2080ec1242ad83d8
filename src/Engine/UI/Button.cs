namespace Brickfire.Engine.UI;

/// <summary>Calls its actions when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable && IsActiveAndEnabled) OnClick.Invoke();
    }
}

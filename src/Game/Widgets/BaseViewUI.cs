using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Widgets;

/// <summary>A panel that can be shown and hidden, telling listeners when it is.</summary>
public class BaseViewUI : Behaviour
{
    public readonly UiEvent onShow = new();
    public readonly UiEvent onHide = new();

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        onHide.Invoke();
    }

    public virtual void Show()
    {
        GameObject.SetActive(true);
        onShow.Invoke();
    }

    public bool IsVisible() => GameObject.ActiveInHierarchy;
}

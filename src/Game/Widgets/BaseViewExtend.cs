using Brickfire.Engine;

namespace Brickfire.Game.Widgets;

/// <summary>Shows or hides any component's object, without the notifications of a view.</summary>
public static class BaseViewExtend
{
    public static void Show(Component component) => component.GameObject.SetActive(true);

    public static void Hide(Component component) => component.GameObject.SetActive(false);
}

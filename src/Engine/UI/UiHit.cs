using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>A widget under a screen point. Order counts from 0 at the top.</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas, int Order, Vector2 ScreenPosition)
{
    public SceneObject GameObject => Graphic.GameObject;
}

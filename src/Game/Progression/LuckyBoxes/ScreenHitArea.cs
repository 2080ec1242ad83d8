using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>An invisible button kept over a point of the world (the lobby chest), so a click on it reaches the object.</summary>
public sealed class ScreenHitArea : Behaviour
{
    public Transform? target;

    /// <summary>Of the point's rectangle, in canvas units at the reference distance below.</summary>
    public Vector2 size = new(120, 120);

    /// <summary>The distance at which the rectangle has its given size; it shrinks and grows with distance.</summary>
    public float referenceDistance = 8f;

    protected override void LateUpdate()
    {
        var rect = GetComponent<RectTransform>();
        var image = GetComponent<Image>();
        if (rect == null || image == null) return;
        var camera = Camera.Main;
        var shown = target != null && target.GameObject.ActiveInHierarchy && camera != null;
        var screen = shown ? camera!.WorldToScreenPoint(target!.Position) : Vector3.Zero;
        image.RaycastTarget = shown && screen.Z > 0;
        if (!image.RaycastTarget) return;
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        rect.AnchoredPosition = new Vector2(screen.X, screen.Y) / scale;
        rect.SizeDelta = size * (referenceDistance / screen.Z);
    }
}

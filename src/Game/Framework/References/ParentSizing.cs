using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

/// <summary>Applies a parent fit to a component's rectangle; a picture without a parent rectangle or texture keeps its size.</summary>
internal static class ParentSizing
{
    public static void Apply(Component picture, Vector2? texture, Func<float, Vector2, float, Vector2> fit)
    {
        var parent = picture.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null || texture is not { } size) return;
        var rect = UiObjects.RectOf(picture.GameObject);
        var rotationZ = Euler.ToEuler(picture.Transform.LocalRotation).Z;
        var fitted = fit(size.X / size.Y, parent.Rect.Size, rotationZ);
        // Centred on the parent with anchors together, so the size delta is the size.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = fitted;
    }
}

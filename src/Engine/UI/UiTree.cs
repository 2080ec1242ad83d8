namespace Brickfire.Engine.UI;

/// <summary>
/// Walks a canvas depth-first in drawing order (an object, then its children in sibling order):
/// the single traversal behind drawing and the pointer ray cast, so both agree on what is on top.
/// </summary>
public static class UiTree
{
    public static void Walk(Canvas canvas, IUiVisitor visitor)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var root = canvas.RootRect;
        Walk(canvas.GameObject, root, root, false, visitor, true);
    }

    private static void Walk(SceneObject obj, UiRect parentRect, UiRect clip, bool blocked, IUiVisitor visitor, bool isRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rectTransform = obj.GetComponent<RectTransform>();
        var rect = isRoot ? parentRect : rectTransform?.RectIn(parentRect) ?? parentRect;
        Mask? mask = null;
        foreach (var c in obj.Components)
        {
            if (c is CanvasGroup { Enabled: true, BlocksRaycasts: false }) blocked = true;
            if (c is Mask { Enabled: true } m) mask = m;
        }
        // By index: a visitor may add a missing rectangle to the object while it is visited.
        for (var i = 0; i < obj.Components.Count; i++)
            if (obj.Components[i] is Behaviour { Enabled: true, IsDestroyed: false } b) visitor.Visit(b, rect, clip, blocked);

        var childClip = clip;
        if (mask != null)
        {
            childClip = clip.Intersect(rect);
            visitor.PushClip(childClip);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, rect, childClip, blocked, visitor, false);
        if (mask != null) visitor.PopClip(clip);
        visitor.AfterChildren(obj, rect, childClip);
    }
}

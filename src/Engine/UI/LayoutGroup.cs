namespace Brickfire.Engine.UI;

/// <summary>
/// Places its active children; with <see cref="FitContent"/> it also sizes itself to them, which
/// is how a scroll view's content gets its length. Runs in the layout pass before events and drawing.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public Padding Padding { get; set; }

    /// <summary>Grows or shrinks this rectangle along the layout's direction to hold every child.</summary>
    public bool FitContent { get; set; }

    /// <summary>Children that take part: active, with a rectangle.</summary>
    protected List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf) continue;
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect != null) list.Add(rect);
        }
        return list;
    }

    /// <summary>Places the children (and fits this rectangle when asked).</summary>
    public abstract void Arrange();

    /// <summary>Sets this rectangle's extent along one axis, whatever its anchors.</summary>
    protected void FitSize(bool vertical, float size)
    {
        var own = UiObjects.RectOf(GameObject);
        var space = own.ParentSpace;
        var parentSize = vertical ? space.Height : space.Width;
        var anchorSpan = vertical ? own.AnchorMax.Y - own.AnchorMin.Y : own.AnchorMax.X - own.AnchorMin.X;
        var delta = size - parentSize * anchorSpan;
        own.SizeDelta = vertical ? own.SizeDelta with { Y = delta } : own.SizeDelta with { X = delta };
    }
}

namespace Brickfire.Engine.UI;

/// <summary>A row or a column of children, from the top or the left, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    protected LinearLayoutGroup(bool vertical) => _vertical = vertical;

    private readonly bool _vertical;

    public float Spacing { get; set; }

    /// <summary>Stretches every child across the group (the width of a column, the height of a row).</summary>
    public bool ControlChildCrossSize { get; set; }

    public override void Arrange()
    {
        var along = _vertical ? Padding.Top : Padding.Left;
        var count = 0;
        foreach (var child in LaidOutChildren())
        {
            var size = child.Rect.Size;
            if (_vertical)
            {
                if (ControlChildCrossSize) child.StretchHorizontally(Padding.Left, Padding.Right);
                else child.SetInsetAndSize(RectEdge.Left, Padding.Left, size.X);
                child.SetInsetAndSize(RectEdge.Top, along, size.Y);
                along += size.Y + Spacing;
            }
            else
            {
                if (ControlChildCrossSize) child.StretchVertically(Padding.Bottom, Padding.Top);
                else child.SetInsetAndSize(RectEdge.Top, Padding.Top, size.Y);
                child.SetInsetAndSize(RectEdge.Left, along, size.X);
                along += size.X + Spacing;
            }
            count++;
        }
        if (count > 0) along -= Spacing;
        if (FitContent) FitSize(_vertical, along + (_vertical ? Padding.Bottom : Padding.Right));
    }
}

/*
 * Places children in equal cells. Arrange takes the row length from Columns, insets each child
 * from the left and top edges, and with FitContent on hands the height needed to FitSize.
 */
using System.Numerics;

namespace Brickfire.Engine.UI;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int ColumnCount { get; set; }

    public int Columns
    {
        get
        {
            if (ColumnCount > 0) return ColumnCount;
            var width = UiObjects.RectOf(GameObject).Rect.Width - Padding.Left - Padding.Right;
            // A row of n cells has n - 1 gaps, so one spacing is added first: width 320, cells
            // 100, spacing 10 gives 330 / 110 = 3.
            return Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
        }
    }

    public override void Arrange()
    {
        var columns = Columns;
        var children = LaidOutChildren();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            children[i].SetInsetAndSize(RectEdge.Left, Padding.Left + column * (CellSize.X + Spacing.X), CellSize.X);
            children[i].SetInsetAndSize(RectEdge.Top, Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
        if (!FitContent) return;
        // Rounds up to count a part-filled row: 7 children in 3 columns give 9 / 3 = 3.
        var rows = (children.Count + columns - 1) / columns;
        var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        FitSize(true, height);
    }
}

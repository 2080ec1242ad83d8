/*
 * Checks that layout groups place their children and fit their own size when UiLayout.RebuildAll
 * runs. The first two tests build a group, add children, rebuild, and compare rectangles relative
 * to the group's own, which may itself have been resized. The last runs a rebuild from inside a
 * frame, through a small behaviour that first destroys the group.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class LayoutGroupTests : UiFixture
{
    [Fact]
    public void A_grid_fills_rows_across_the_width_and_fits_its_height()
    {
        var canvas = NewCanvas();
        var grid = UiObjects.CreateChild(canvas, "grid", new Vector2(330, 10));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 5);
        layout.FitContent = true;
        var cells = Enumerable.Range(0, 7).Select(i => UiObjects.CreateChild(grid, "cell" + i)).ToList();
        UiLayout.RebuildAll();

        // Three cells need 3 * 100 + 2 * 10 = 320 of the 330 available; a fourth would need 430.
        Assert.Equal(3, layout.Columns);
        // Seven cells in three columns take three rows, so the height grows from 10 to 160.
        Assert.Equal(3 * 50 + 2 * 5, grid.Rect.Height, 0.01f);
        var g = grid.Rect;
        Assert.Equal(new UiRect(g.X + 110, g.YMax - 50, 100, 50), cells[1].Rect);
        // Cell 6 starts the third row. Its top is 2 * (50 + 5) = 110 below the grid's top and its
        // lower edge 160 below; y runs upwards, hence the subtraction.
        Assert.Equal(new UiRect(g.X, g.YMax - 160, 100, 50), cells[6].Rect);
    }

    [Fact]
    public void A_row_places_children_left_to_right_and_fits_its_width()
    {
        var canvas = NewCanvas();
        var bar = UiObjects.CreateChild(canvas, "bar", new Vector2(10, 80));
        var layout = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Padding(4, 6, 2, 2);
        layout.Spacing = 8;
        layout.ControlChildCrossSize = true;
        layout.FitContent = true;
        var a = UiObjects.CreateChild(bar, "a", new Vector2(60, 10));
        var hidden = UiObjects.CreateChild(bar, "hidden", new Vector2(500, 10));
        // An inactive child must take neither its 500 width nor a spacing, so the total below has
        // a single gap of 8.
        hidden.GameObject.SetActive(false);
        var b = UiObjects.CreateChild(bar, "b", new Vector2(30, 10));
        UiLayout.RebuildAll();

        var r = bar.Rect;
        Assert.Equal(4 + 60 + 8 + 30 + 6, r.Width, 0.01f);
        // The cross size is controlled, so the child's own height of 10 gives way to 80 - 2 - 2 =
        // 76.
        Assert.Equal(new UiRect(r.X + 4, r.Y + 2, 60, 76), a.Rect);
        // Starts after the left padding, the first child and one gap: 4 + 60 + 8 = 72.
        Assert.Equal(new UiRect(r.X + 72, r.Y + 2, 30, 76), b.Rect);
    }

    [Fact]
    public void A_list_destroyed_this_frame_is_left_out_of_the_layout_pass()
    {
        // A dialog closed by a click is destroyed at the end of the frame, and the frame's drawing lays out before that.
        var canvas = NewCanvas();
        var content = UiObjects.CreateChild(canvas, "content", new Vector2(300, 10));
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.FitContent = true;
        UiObjects.CreateChild(content, "line", new Vector2(300, 20));
        var closer = canvas.GameObject.AddComponent<CloseAndLayOut>();
        closer.target = content.GameObject;

        EngineLoop.Frame(0.02f);

        Assert.Null(closer.error);
        // Without this check the test would also pass if Update never ran, as error would then be
        // null too.
        Assert.True(closer.ran);
    }

    private sealed class CloseAndLayOut : Behaviour
    {
        public SceneObject? target;
        public Exception? error;
        public bool ran;

        protected internal override void Update()
        {
            // Destroys and lays out only once, so a later frame cannot overwrite the recorded
            // result.
            if (ran) return;
            ran = true;
            EngineObject.Destroy(target);
            // Runs in the same Update as the destroy, before the frame ends. The exception is kept
            // for the test to assert on after the frame.
            error = Record.Exception(UiLayout.RebuildAll);
        }
    }
}

/*
 * Checks a masked scroll list end to end: layout sizes the content, and scrolling then moves it by
 * script, wheel or drag within the viewport. The constructor builds the hierarchy and runs one
 * layout pass, so each test starts at the top with 600 of content in a 200 view, which leaves 400
 * to scroll. A normalized position of 1 is the top and 0 the end, while the content's
 * AnchoredPosition.Y grows from 0 as the list scrolls down. Pointer tests drive whole frames
 * through UiFixture.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class ScrollViewTests : UiFixture
{
    private readonly ScrollView _scroll;
    private readonly RectTransform _content;
    private readonly List<Button> _rows = new();

    /// <summary>A 300 x 200 masked list at (100, 100) holding ten rows of 50 with spacing 10 and padding 5: 600 tall.</summary>
    public ScrollViewTests()
    {
        var canvas = NewCanvas();
        var view = Panel(canvas, "view", 100, 100, 300, 200);
        view.GameObject.AddComponent<Mask>();
        _scroll = view.GameObject.AddComponent<ScrollView>();
        _content = UiObjects.CreateChild(view, "content");
        // Anchors span the view's width along its top edge and the pivot sits on the content's own
        // top, so added height grows downwards and AnchoredPosition.Y equals the distance
        // scrolled.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = Vector2.One;
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = Vector2.Zero;
        var layout = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(5);
        layout.Spacing = 10;
        layout.ControlChildCrossSize = true;
        layout.FitContent = true;
        for (var i = 0; i < 10; i++)
        {
            var row = UiObjects.Create<Image>(_content, "row" + i, new Vector2(10, 50)).GameObject.AddComponent<Button>();
            _rows.Add(row);
        }
        _scroll.Content = _content;
        // Gives the rows and the content their sizes now, because several tests read rectangles
        // before any frame has run.
        UiLayout.RebuildAll();
    }

    [Fact]
    public void The_layout_places_rows_and_sizes_the_content()
    {
        Assert.Equal(600, _content.Rect.Height, 0.01f);
        var view = _scroll.Viewport!.Rect;
        for (var i = 0; i < 10; i++)
        {
            var row = _rows[i].GetComponent<RectTransform>()!.Rect;
            // Y points up, so each row lies 60 (50 high plus 10 spacing) below the one before. The
            // width is stretched from 10 to 300 - 2 x 5 = 290.
            Assert.Equal(view.YMax - 5 - 60 * i, row.YMax, 0.01f);
            Assert.Equal(view.X + 5, row.X, 0.01f);
            Assert.Equal(290, row.Width, 0.01f);
        }
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Scrolling_stops_at_both_ends()
    {
        // Asks for 1000 where only 400 is left, so the content's bottom edge must stop on the
        // view's bottom edge. The opposite call overshoots the top in the same way.
        _scroll.ScrollBy(new Vector2(0, 1000));
        Assert.Equal(_scroll.Viewport!.Rect.Y, _content.Rect.Y, 0.01f);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 0.001f);

        _scroll.ScrollBy(new Vector2(0, -5000));
        Assert.Equal(_scroll.Viewport!.Rect.YMax, _content.Rect.YMax, 0.01f);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);

        // Half of the 400 scroll range is 200.
        _scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(200, _content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_mouse()
    {
        // One notch down moves 40 of the 400, giving 0.9. Three notches up would move 120 and stop
        // at the top, and the last call points outside the view, so it changes nothing.
        Mouse(200, 200, wheel: -1);
        Assert.Equal(1f - 40f / 400f, _scroll.VerticalNormalizedPosition, 0.001f);
        Mouse(200, 200, wheel: 3);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);
        Mouse(600, 600, wheel: -1);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Dragging_moves_the_content_and_clicks_no_row()
    {
        var clicks = 0;
        foreach (var r in _rows) r.OnClick.AddListener(() => clicks++);
        // The content follows the pointer up by 100, so row2 is under it both at the press (150
        // below the content's top) and at the release. Only the drag in between keeps this from
        // being a click.
        Mouse(200, 150, true);
        Mouse(200, 250, true);
        Mouse(200, 250);
        Assert.Equal(100, _content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_cannot_be_hit_and_visible_ones_click()
    {
        // Row 4 starts 245 below the top: outside the 200-tall view until scrolled.
        Assert.DoesNotContain("row4", HitNames(200, 300 - 250));
        // Scrolling by 200 lifts the point 250 below the content's top from y 50, under the view's
        // lower edge at 100, to y 250. That is 5 inside row4.
        _scroll.ScrollBy(new Vector2(0, 200));
        var clicked = false;
        _rows[4].OnClick.AddListener(() => clicked = true);
        Click(200, 300 - 250 + 200);
        Assert.True(clicked);
    }

    [Fact]
    public void Rows_added_this_frame_count_when_scrolling_to_the_end()
    {
        for (var i = 0; i < 5; i++) UiObjects.CreateChild(_content, "late" + i, new Vector2(10, 50));
        // No layout pass has run since the rows were added, so the setter has to bring the height
        // up to date itself. With the old height of 600 it would stop 300 short of the new end.
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(_scroll.Viewport!.Rect.Y, _content.Rect.Y, 0.01f);
        Assert.Equal(600 + 5 * 60, _content.Rect.Height, 0.01f);
    }

    [Fact]
    public void A_kit_list_scrolls_before_its_first_layout()
    {
        var list = UiKit.ScrollList(NewCanvas("other"), "list", new Vector2(360, 300));
        for (var i = 0; i < 12; i++) UiKit.Panel(list.Content!, "row" + i, new Vector2(10, 44));
        // The twelve rows need at least 528 in a list 300 high, so 70 is within range. The offset
        // must hold both before the explicit layout pass and after it.
        list.ScrollBy(new Vector2(0, 70));
        Assert.Equal(70, list.Content!.AnchoredPosition.Y, 0.01f);
        UiLayout.RebuildAll();
        Assert.Equal(70, list.Content!.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void Short_content_sits_at_the_top()
    {
        // Inactive rows take no space, which leaves 120 of content in a 200 view. With nothing to
        // scroll, the request for 50 has no effect.
        for (var i = 2; i < 10; i++) _rows[i].GameObject.SetActive(false);
        UiLayout.RebuildAll();
        _scroll.ScrollBy(new Vector2(0, 50));
        Assert.Equal(_scroll.Viewport!.Rect.YMax, _content.Rect.YMax, 0.01f);
        Assert.Equal(5 + 50 + 10 + 50 + 5, _content.Rect.Height, 0.01f);
    }
}

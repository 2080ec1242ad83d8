/*
 * Checks which graphics lie under a screen point, and in what order. HitNames gives the names of
 * the hits with the topmost first, so its lists are the reverse of drawing order. The tests build
 * overlapping panels, whose positions are relative to their parent, and probe points chosen to
 * tell them apart; two of them also ask UiEvents whether the mouse is over the UI.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class RaycastTests : UiFixture
{
    [Fact]
    public void Later_siblings_and_children_come_first()
    {
        var canvas = NewCanvas();
        var back = Panel(canvas, "back", 0, 0, 400, 400);
        Panel(back, "child", 10, 10, 100, 100);
        Panel(canvas, "front", 50, 50, 100, 100);

        // The point is inside all three panels: "front" is a later sibling than "back", and
        // "child" lies above its own parent.
        Assert.Equal(new[] { "front", "child", "back" }, HitNames(60, 60));
        Assert.Equal(new[] { "child", "back" }, HitNames(20, 20));
        Assert.Equal(new[] { "back" }, HitNames(300, 300));
        Assert.Empty(HitNames(500, 500));
    }

    /// <summary>
    /// The canvases are created in the order 5, -1, 0, so neither creation order nor its reverse
    /// gives the expected list.
    /// </summary>
    [Fact]
    public void Higher_sort_order_is_on_top_whatever_the_creation_order()
    {
        var top = NewCanvas("top", sortOrder: 5);
        Panel(top, "onTop", 0, 0, 100, 100);
        var bottom = NewCanvas("bottom", sortOrder: -1);
        Panel(bottom, "below", 0, 0, 100, 100);
        var middle = NewCanvas("middle", sortOrder: 0);
        Panel(middle, "between", 0, 0, 100, 100);

        Assert.Equal(new[] { "onTop", "between", "below" }, HitNames(50, 50));

        // The new order must count at the very next query, so a sorted list kept from the first
        // one would be wrong.
        top.SortOrder = -10;
        Assert.Equal(new[] { "between", "below", "onTop" }, HitNames(50, 50));
    }

    /// <summary>
    /// The panels all cover the probed point, so one that is not skipped would show up by name. The
    /// child panels show that an inactive object and a group that lets rays through affect their
    /// whole branch.
    /// </summary>
    [Fact]
    public void Skips_non_targets_inactive_branches_disabled_graphics_and_blocking_groups()
    {
        var canvas = NewCanvas();
        Panel(canvas, "ground", 0, 0, 500, 500);
        Panel(canvas, "ghost", 0, 0, 500, 500).RaycastTarget = false;
        var hidden = Panel(canvas, "hidden", 0, 0, 500, 500);
        Panel(hidden, "hiddenChild", 0, 0, 500, 500);
        hidden.GameObject.SetActive(false);
        Panel(canvas, "off", 0, 0, 500, 500).Enabled = false;
        var group = Panel(canvas, "grouped", 0, 0, 500, 500);
        group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Panel(group, "groupChild", 0, 0, 500, 500);
        NewCanvas("hiddenCanvas", 9).Enabled = false;

        Assert.Equal(new[] { "ground" }, HitNames(100, 100));
    }

    [Fact]
    public void A_mask_hides_what_lies_outside_it()
    {
        var canvas = NewCanvas();
        var window = Panel(canvas, "window", 100, 100, 200, 200);
        window.GameObject.AddComponent<Mask>();
        // Positions are relative to the window, so this spans 50 to 450 on screen, well beyond the
        // mask's 100 to 300.
        var inner = Panel(window, "inner", -50, -50, 400, 400);
        Panel(inner, "deep", 0, 0, 40, 40);

        Assert.Equal(new[] { "inner", "window" }, HitNames(150, 150));
        Assert.Empty(HitNames(60, 60)); // inside "deep" and "inner" but outside the mask
        // Inside "inner", which reaches 450, but past the mask's far edge at 300.
        Assert.Empty(HitNames(320, 320));
    }

    [Fact]
    public void Labels_let_the_pointer_through_to_their_button()
    {
        var canvas = NewCanvas();
        var button = Widget<Button>(canvas, "button", 0, 0, 200, 80);
        // The caption covers the whole button and is drawn above it, so it would be the first hit
        // if labels took the pointer.
        UiObjects.CreateStretched(button, "caption").GameObject.AddComponent<TextLabel>().Text = "Play";

        Assert.Equal(new[] { "button" }, HitNames(100, 40));
        Mouse(100, 40);
        Assert.True(UiEvents.IsPointerOverUi());
        Mouse(900, 600);
        Assert.False(UiEvents.IsPointerOverUi());
    }

    [Fact]
    public void Hits_follow_the_canvas_scale()
    {
        var canvas = NewCanvas();
        Panel(canvas, "corner", 1180, 620, 100, 100);
        UiScreen.SetSize(1920, 1080);

        // At scale 1.5 the panel covers 1770 to 1920 across and 930 to 1080 up, so this point is
        // inside and the next one is outside.
        Assert.Equal(new[] { "corner" }, HitNames(1900, 1060));
        Assert.Empty(HitNames(1700, 900));
    }

    [Fact]
    public void A_canvas_inside_a_canvas_is_part_of_it()
    {
        var outer = NewCanvas("outer", sortOrder: 0);
        var holder = Panel(outer, "holder", 100, 100, 200, 200);
        // A sort order of 50 on the nested canvas must not lift it over "other" at 10; only the
        // outer canvas's 0 counts.
        holder.GameObject.AddComponent<Canvas>().SortOrder = 50;
        Panel(holder, "inner", 0, 0, 50, 50);
        var other = NewCanvas("other", sortOrder: 10);
        Panel(other, "cover", 0, 0, 1280, 720);

        Assert.Equal(new[] { "cover", "inner", "holder" }, HitNames(120, 120));
        // Rect is in the outer canvas's units and not relative to the holder: the child sits at
        // (0, 0) in a holder at (100, 100).
        Assert.Equal(new UiRect(100, 100, 50, 50), holder.Transform.GetChild(0).GameObject.GetComponent<RectTransform>()!.Rect);
    }

    [Fact]
    public void A_captured_mouse_is_over_nothing()
    {
        Panel(NewCanvas(), "all", 0, 0, 1280, 720);
        Mouse(10, 10);
        Assert.True(UiEvents.IsPointerOverUi());
        Engine.Input.Input.CursorCaptured = true;
        // No mouse frame runs in between, so the answer must follow the capture flag at once.
        Assert.False(UiEvents.IsPointerOverUi());
    }
}

/*
 * Feeds mouse and finger frames to the UI and checks which object gets which pointer events, and
 * in what order. Recorder, placed on a widget, adds a line for each event made of its name and
 * pointer id, so one list comparison checks target, order and absence of extra events. Mouse
 * events carry id 0. Each Mouse or Fingers call gives the whole input state, so a finger left out
 * of the next call has been lifted.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class PointerEventTests : UiFixture
{
    /// <summary>Writes down every pointer event it gets.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
        IBeginDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Movement per drag event, kept apart because the event names do not show it.
        /// </summary>
        public readonly List<Vector2> Drags = new();

        public void OnPointerDown(PointerEvent e) => Events.Add($"down{e.PointerId}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up{e.PointerId}");
        public void OnPointerClick(PointerEvent e) => Events.Add($"click{e.PointerId}");
        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin{e.PointerId}");
        public void OnEndDrag(PointerEvent e) => Events.Add($"end{e.PointerId}");
        public void OnPointerEnter(PointerEvent e) => Events.Add($"enter{e.PointerId}");
        public void OnPointerExit(PointerEvent e) => Events.Add($"exit{e.PointerId}");

        public void OnDrag(PointerEvent e)
        {
            Events.Add($"drag{e.PointerId}");
            Drags.Add(e.Delta);
        }
    }

    [Fact]
    public void Touches_are_separate_pointers_from_one_upwards()
    {
        var canvas = NewCanvas();
        var left = Widget<Recorder>(canvas, "left", 0, 0, 600, 720);
        var right = Widget<Recorder>(canvas, "right", 680, 0, 600, 720);

        // Each entry is finger index, x and y. Finger 0 becomes pointer 1 and finger 1 pointer 2,
        // which leaves 0 to the mouse.
        Fingers((0, 100, 100), (1, 900, 100));
        Fingers((0, 150, 120), (1, 900, 100));
        Fingers((1, 900, 100));
        Fingers();

        // The finger moved (50, 20), which makes this a drag: its release gives up and end but no
        // click. The right finger stayed still, so it does click.
        Assert.Equal(new[] { "enter1", "down1", "begin1", "drag1", "up1", "end1", "exit1" }, left.Events);
        Assert.Equal(new Vector2(50, 20), Assert.Single(left.Drags));
        Assert.Equal(new[] { "enter2", "down2", "up2", "click2", "exit2" }, right.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_up_the_hierarchy()
    {
        var canvas = NewCanvas();
        var recorder = Widget<Recorder>(canvas, "stick", 0, 0, 300, 300);
        // The knob has no handler of its own and covers the pressed point, so the events must
        // climb to its parent.
        Panel(recorder, "knob", 100, 100, 50, 50);

        Mouse(120, 120, true);
        Mouse(120, 120);
        // No exit here, unlike with touches: the mouse still hovers after its button is released.
        Assert.Equal(new[] { "enter0", "down0", "up0", "click0" }, recorder.Events);
    }

    [Fact]
    public void A_drag_over_a_button_goes_to_the_scroll_view_and_cancels_the_click()
    {
        var canvas = NewCanvas();
        var scroll = Widget<Recorder>(canvas, "list", 0, 0, 400, 400);
        var row = Widget<Button>(scroll, "row", 0, 0, 400, 50);
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);

        Mouse(100, 20, true);
        Mouse(100, 24, true); // under the threshold: still a press on the row
        Assert.Equal(SelectionState.Pressed, row.State);
        // 40 pixels from the press is past the threshold, so the scroll view takes over and the
        // row stops looking pressed.
        Mouse(100, 60, true);
        Assert.NotEqual(SelectionState.Pressed, row.State);
        // Back at the starting point, but a press that has become a drag must not click again.
        Mouse(100, 20, true);
        Mouse(100, 20);

        Assert.Equal(0, clicks);
        // There is no down or up, because the row handled the press itself. Two held frames moved
        // past the threshold, hence two drags.
        Assert.Equal(new[] { "enter0", "begin0", "drag0", "drag0", "end0" }, scroll.Events);
    }

    [Fact]
    public void Capturing_the_cursor_releases_the_mouse_pointer()
    {
        var canvas = NewCanvas();
        var recorder = Widget<Recorder>(canvas, "fire", 0, 0, 300, 300);
        Mouse(100, 100, true);
        Engine.Input.Input.CursorCaptured = true;
        // The button is still held, yet capture must end the press: up and exit without a click.
        // The release that follows adds nothing.
        Mouse(100, 100, true);
        Mouse(100, 100);
        Assert.Equal(new[] { "enter0", "down0", "up0", "exit0" }, recorder.Events);
        Assert.False(UiEvents.Current.Pointers.ContainsKey(0));
    }

    [Fact]
    public void Pressing_elsewhere_moves_the_selection()
    {
        var canvas = NewCanvas();
        var a = Widget<Button>(canvas, "a", 0, 0, 100, 100);
        Panel(canvas, "plain", 200, 0, 100, 100);
        Click(50, 50);
        Assert.Equal(a.GameObject, UiEvents.Current.Selected);
        Click(250, 50);
        // The plain panel cannot be selected, so pressing it clears the selection instead of
        // keeping the old one.
        Assert.Null(UiEvents.Current.Selected);
    }

    [Fact]
    public void A_destroyed_target_gets_no_more_events()
    {
        var canvas = NewCanvas();
        var recorder = Widget<Recorder>(canvas, "gone", 0, 0, 300, 300);
        Mouse(100, 100, true);
        EngineObject.Destroy(recorder.GameObject);
        // Far enough to begin a drag, and then released: neither may reach the destroyed object.
        Mouse(150, 150, true);
        Mouse(150, 150);
        Assert.Equal(new[] { "enter0", "down0" }, recorder.Events);
    }
}

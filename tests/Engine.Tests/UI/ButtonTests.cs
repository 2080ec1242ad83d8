/*
 * Drives two buttons with simulated mouse frames and checks when a click counts, which state and
 * tint show, and how listeners run. The constructor builds the buttons and hooks a counter to
 * each; xUnit makes a new instance for every test, so the counters start at zero. Mouse gives a
 * position and whether the button is held, so a press and its release are two successive calls.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class ButtonTests : UiFixture
{
    private readonly Button _a;
    private readonly Button _b;
    private int _clicksA;
    private int _clicksB;

    public ButtonTests()
    {
        var canvas = NewCanvas();
        _a = Widget<Button>(canvas, "a", 0, 0, 100, 100);
        // Leaves a gap from x = 100 to 200: x = 50 is on the first button and x = 250 on the
        // second.
        _b = Widget<Button>(canvas, "b", 200, 0, 100, 100);
        _a.OnClick.AddListener(() => _clicksA++);
        _b.OnClick.AddListener(() => _clicksB++);
    }

    [Fact]
    public void Clicks_when_pressed_and_released_on_it()
    {
        Click(50, 50);
        Assert.Equal(1, _clicksA);
        Assert.Equal(0, _clicksB);
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_frame_still_clicks_once()
    {
        Mouse(50, 50);
        QuickClick(50, 50);
        Assert.Equal(1, _clicksA);
        Assert.Equal(SelectionState.Highlighted, _a.State); // not left looking pressed
        Mouse(50, 50);
        QuickClick(250, 50);
        QuickClick(250, 50);
        // Two quick clicks in a row must count as two, not merge into one.
        Assert.Equal((1, 2), (_clicksA, _clicksB));
    }

    [Fact]
    public void Pressing_one_and_releasing_on_another_clicks_neither()
    {
        Mouse(50, 50, true);
        Mouse(250, 50, true);
        Mouse(250, 50);
        Assert.Equal(0, _clicksA);
        Assert.Equal(0, _clicksB);
    }

    [Fact]
    public void Releasing_off_the_button_does_not_click_but_coming_back_does()
    {
        Mouse(50, 50, true);
        Mouse(500, 500, true);
        Mouse(500, 500);
        Assert.Equal(0, _clicksA);

        // The press starts again on the button, leaves it at y = 150 and returns before release.
        // Only where the press began and where it ended matter, so this clicks.
        Mouse(50, 50, true);
        Mouse(60, 150, true);
        Mouse(52, 50, true);
        Mouse(52, 50);
        Assert.Equal(1, _clicksA);
    }

    [Fact]
    public void Shows_hover_and_pressed_states_and_ignores_clicks_when_disabled()
    {
        var image = _a.GetComponent<Image>()!;
        Mouse(50, 50);
        Assert.Equal(SelectionState.Highlighted, _a.State);
        Assert.Equal(_a.HighlightedColor, image.StateTint);
        Mouse(50, 50, true);
        Assert.Equal(SelectionState.Pressed, _a.State);
        Assert.Equal(_a.PressedColor, image.StateTint);
        // Released on the button, so this counts as the one click expected at the end of the test.
        Mouse(50, 50);
        Mouse(600, 600);
        Assert.Equal(SelectionState.Normal, _a.State);

        // The tint must change at once, without another mouse frame.
        _a.Interactable = false;
        Assert.Equal(_a.DisabledColor, image.StateTint);
        Click(50, 50);
        // Still 1 from the earlier press: the click on the disabled button added nothing.
        Assert.Equal(1, _clicksA);
    }

    [Fact]
    public void A_failing_action_is_logged_and_the_next_still_runs()
    {
        _a.OnClick.RemoveAllListeners();
        // The throwing listener is added first, so the counter rises only if the exception does
        // not end the run of listeners.
        _a.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        _a.OnClick.AddListener(() => _clicksA++);
        Click(50, 50);
        Assert.Equal(1, _clicksA);
        Assert.Contains(Logged, l => l.Text.Contains("boom"));
    }

    [Fact]
    public void A_canvas_group_can_switch_interaction_off()
    {
        _a.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        Click(50, 50);
        Assert.Equal(0, _clicksA);
    }
}

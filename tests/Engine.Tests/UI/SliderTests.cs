/*
 * Drives a slider 200 wide, starting at x 100, by pointer and by script, and checks the value
 * together with the width of its fill. The constructor wires the fill rectangle, so each change of
 * value should show as a share of those 200 units.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class SliderTests : UiFixture
{
    private readonly Slider _slider;
    private readonly RectTransform _fill;

    public SliderTests()
    {
        var canvas = NewCanvas();
        _slider = Widget<Slider>(canvas, "volume", 100, 100, 200, 20);
        _fill = UiObjects.Create<Image>(_slider, "fill").RectTransform;
        _slider.FillRect = _fill;
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_and_the_fill_follows()
    {
        var values = new List<float>();
        _slider.OnValueChanged.AddListener(values.Add);
        // x 150 is 50 of 200 along, hence 0.25. x 400 lies beyond the right end at 300, but the
        // held drag still counts and clamps to 1; the release reports no further change.
        Mouse(150, 110, true);
        Assert.Equal(0.25f, _slider.Value, 0.001f);
        Assert.Equal(50, _fill.Rect.Width, 0.01f);
        Mouse(400, 110, true);
        Mouse(400, 110);
        Assert.Equal(1f, _slider.Value);
        Assert.Equal(200, _fill.Rect.Width, 0.01f);
        Assert.Equal(new[] { 0.25f, 1f }, values);
    }

    [Theory]
    [InlineData(0f, 10f, false, 2.5f, 2.5f)]
    [InlineData(0f, 10f, true, 2.6f, 3f)]
    [InlineData(0f, 10f, false, -4f, 0f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(5f, 5f, false, 9f, 5f)]
    public void Values_are_clamped_and_rounded_when_whole(float min, float max, bool whole, float set, float expected)
    {
        // The limits go in before the value so that it meets the range under test. NaN ends up at
        // the minimum, and a range of 5 to 5 turns 9 into 5.
        _slider.MinValue = min;
        _slider.MaxValue = max;
        _slider.WholeNumbers = whole;
        _slider.Value = set;
        Assert.Equal(expected, _slider.Value, 0.0001f);
    }

    [Fact]
    public void A_display_only_bar_ignores_the_pointer()
    {
        // A press at x 110 would otherwise set 0.05. Values set from code still move the fill, to
        // half of 200.
        _slider.Interactable = false;
        _slider.Value = 0.5f;
        Mouse(110, 110, true);
        Assert.Equal(0.5f, _slider.Value);
        Assert.Equal(100, _fill.Rect.Width, 0.01f);
    }
}

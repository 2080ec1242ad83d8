/*
 * Checks KeyframeCurve, a cubic Hermite curve through keys of time, value, in tangent and out
 * tangent, in that order. Evaluate finds the segment around the time, blends the two end values
 * with the tangents facing into it, and holds the end values outside the keys. Most cases choose
 * tangents that make the segment a straight line or smooth step, so the expected value can be
 * worked out by hand.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

public class KeyframeCurveTests
{
    private static readonly KeyframeCurve ThreeKeys = new([
        new CurveKey(0f, 1f, 0f, 0f),
        new CurveKey(0.5f, 0.6f, -1f, -1f),
        new CurveKey(1f, 0f, 0f, 0f),
    ]);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(1f, 0f)]
    public void Passes_through_its_keys(float time, float value) =>
        Assert.Equal(value, ThreeKeys.Evaluate(time), 5);

    /// <summary>
    /// Times are clamped, not extrapolated: −3 gives the first key's value and 4 the last one's.
    /// </summary>
    [Theory]
    [InlineData(-3f, 1f)]
    [InlineData(4f, 0f)]
    public void Holds_the_end_values_outside_its_keys(float time, float value) =>
        Assert.Equal(value, ThreeKeys.Evaluate(time), 5);

    [Theory]
    // Flat tangents give the smooth step 3s^2 - 2s^3.
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    public void Flat_tangents_ease_in_and_out(float time, float value)
    {
        var curve = new KeyframeCurve([new CurveKey(0f, 0f, 0f, 0f), new CurveKey(1f, 1f, 0f, 0f)]);
        Assert.Equal(value, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// At time 2.5, s = 0.5 / 4 = 0.125, and unscaled tangents would give about 7.25 instead of
    /// 7.5. The midpoint row cannot show that, because equal tangents cancel out at s = 0.5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 7.5f)]
    [InlineData(4f, 9f)]
    public void Tangents_equal_to_the_slope_give_a_straight_line_on_an_uneven_segment(float time, float value)
    {
        // From (2, 7) to (6, 11): slope 1; the tangent must be scaled by the segment's length of 4.
        var curve = new KeyframeCurve([new CurveKey(2f, 7f, 1f, 1f), new CurveKey(6f, 11f, 1f, 1f)]);
        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    /// <summary>
    /// The slopes of 50 and −50 face away from the segment and must have no effect; swapping in and
    /// out would throw the result far off 0.3.
    /// </summary>
    [Fact]
    public void Uses_the_out_tangent_of_the_left_key_and_the_in_tangent_of_the_right()
    {
        // Straight from (0,0) to (1,1) only when the left key's out and the right key's in slopes are 1.
        var curve = new KeyframeCurve([new CurveKey(0f, 0f, 50f, 1f), new CurveKey(1f, 1f, 1f, -50f)]);
        Assert.Equal(0.3f, curve.Evaluate(0.3f), 5);
    }

    [Fact]
    public void Picks_the_segment_that_holds_the_time()
    {
        // Second segment from 0.6 to 0 with slope -1.2 at both ends is straight.
        var curve = new KeyframeCurve([
            new CurveKey(0f, 1f, 0f, 0f),
            new CurveKey(0.5f, 0.6f, -1.2f, -1.2f),
            new CurveKey(1f, 0f, -1.2f, 0f),
        ]);
        // Halfway through the second segment: 0.6 − 1.2 × 0.25 = 0.3.
        Assert.Equal(0.3f, curve.Evaluate(0.75f), 5);
    }

    /// <summary>
    /// With one key there is no segment, so its tangents of 3 are ignored on both sides of it.
    /// </summary>
    [Fact]
    public void A_single_key_is_constant_and_no_key_gives_zero()
    {
        var single = new KeyframeCurve([new CurveKey(0.5f, 0.7f, 3f, 3f)]);
        Assert.Equal(0.7f, single.Evaluate(0f));
        Assert.Equal(0.7f, single.Evaluate(1f));
        Assert.Equal(0f, new KeyframeCurve([]).Evaluate(0.5f));
    }

    /// <summary>
    /// Equal times are refused too, since a segment of zero length has no position to interpolate
    /// at.
    /// </summary>
    [Fact]
    public void Refuses_keys_out_of_time_order()
    {
        Assert.Throws<ArgumentException>(() =>
            new KeyframeCurve([new CurveKey(0f, 0f, 0f, 0f), new CurveKey(0f, 1f, 0f, 0f)]));
    }
}

/*
 * Checks the shapes of partly filled images in a unit square with (0, 0) at the lower left.
 * Polygon returns a radial fill as a fan, with the centre first and then the outline clockwise
 * from the top; Bounds returns a straight fill as a rectangle.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class ImageFillTests
{
    [Fact]
    public void A_quarter_radial_fill_sweeps_clockwise_from_the_top()
    {
        var fan = ImageFill.Polygon(ImageFillMethod.Radial360, 0.25f);
        // A quarter turn ends at the middle of the right edge and passes the top right corner,
        // which needs its own point or the fan would cut it off.
        AssertPoints(new Vector2[] { new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0.5f) }, fan);
    }

    [Fact]
    public void A_full_radial_fill_covers_every_corner_and_an_empty_one_nothing()
    {
        var full = ImageFill.Polygon(ImageFillMethod.Radial360, 1f);
        AssertPoints(new Vector2[] { new(0.5f, 0.5f), new(0.5f, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(0.5f, 1) }, full);
        // A lone point encloses no area, so nothing is drawn.
        Assert.Single(ImageFill.Polygon(ImageFillMethod.Radial360, 0f));
    }

    /// <summary>
    /// An amount of 7 is held to 1, and None ignores the amount and keeps the full square.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0.3f, 0.3f, 1f)]
    [InlineData(ImageFillMethod.Vertical, 0.3f, 1f, 0.3f)]
    [InlineData(ImageFillMethod.Horizontal, 7f, 1f, 1f)]
    [InlineData(ImageFillMethod.None, 0.1f, 1f, 1f)]
    public void Straight_fills_keep_the_part_from_the_start_edge(ImageFillMethod method, float amount, float width, float height)
    {
        Assert.Equal(new UiRect(0, 0, width, height), ImageFill.Bounds(method, amount));
    }

    private static void AssertPoints(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual)
    {
        // Comes first so that the loop cannot run past the shorter list or overlook extra points.
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 0.0001f);
            Assert.Equal(expected[i].Y, actual[i].Y, 0.0001f);
        }
    }
}

/*
 * Checks the pair of edge points that TrailPainter.Edges puts round a trail point so that the
 * ribbon faces the eye.
 */
using System.Numerics;
using Brickfire.Engine.Window.Particles;

namespace Brickfire.Engine.Window.Tests;

public class TrailPainterTests
{
    [Theory]
    [InlineData(0, 5, 0)]      // seen from above
    [InlineData(0, 0, 4)]      // from the side
    [InlineData(3, 2, -6)]     // from anywhere
    public void A_ribbon_shows_its_full_width_across_the_trail_and_the_line_of_sight(float ex, float ey, float ez)
    {
        var point = new Vector3(1, 1, 1);
        var along = new Vector3(2, 0, 0);
        var eye = point + new Vector3(ex, ey, ez);

        var (left, right) = TrailPainter.Edges(point, along, eye, 0.3f);

        Assert.Equal(0.3f, Vector3.Distance(left, right), 4);
        Assert.Equal(point, (left + right) / 2);
        var across = right - left;
        // Zero dot products mean the edge line is square to both the trail and the view, so the
        // width is not foreshortened.
        Assert.Equal(0f, Vector3.Dot(across, along), 4);
        Assert.Equal(0f, Vector3.Dot(across, eye - point), 4);
    }

    [Fact]
    public void A_trail_running_straight_at_the_eye_still_has_its_width()
    {
        // Trail and line of sight are parallel here, so their cross product is zero and cannot
        // give the sideways direction.
        var (left, right) = TrailPainter.Edges(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, -5), 0.2f);
        Assert.Equal(0.2f, Vector3.Distance(left, right), 4);
    }
}

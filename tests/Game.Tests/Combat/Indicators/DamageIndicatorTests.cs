/*
 * Checks the fading damage overlay and the geometry that points an arrow at an attacker, using
 * plain numbers and no scene. Place takes the view direction, the character's position and the
 * attacker's position, then the screen size. Screen y grows upward here, so ahead lies above the
 * centre.
 */
using System.Numerics;
using Brickfire.Game.Combat.Indicators;

namespace Brickfire.Game.Tests.Combat.Indicators;

public class DamageIndicatorTests
{
    private const float W = 1280, H = 720;
    private static readonly Vector2 Centre = new(W / 2, H / 2);

    [Fact]
    public void HitsAddUpAndFadeAtHalfPerSecondFromTheNextFrame()
    {
        // Two hits of 30 add up to an alpha of 0.6, and the first Advance only shows them. The
        // next 0.4 s take off 0.2, and a full second would take 0.5 from the remaining 0.4, so the
        // value stops at 0.
        var overlay = new DamageOverlay();
        overlay.Add(30);
        overlay.Add(30);
        overlay.Advance(0.02f);
        Assert.Equal(0.6f, overlay.Alpha, 4);
        overlay.Advance(0.4f);
        Assert.Equal(0.4f, overlay.Alpha, 4);
        overlay.Advance(1f);
        Assert.Equal(0f, overlay.Alpha);
        overlay.Add(40);
        // The 40 points are still waiting for a frame when Reset runs, so the next Advance would
        // raise alpha if Reset cleared only the visible value.
        overlay.Reset();
        overlay.Advance(0.02f);
        Assert.Equal(0f, overlay.Alpha);
    }

    [Theory]
    // Camera looks along +z; the attacker's bearing from the character, and where the arrow ends up.
    [InlineData(0f, 10f, 0f, 1f)]      // ahead: above the centre
    [InlineData(0f, -10f, 0f, -1f)]    // behind: below the centre
    [InlineData(0.001f, -10f, 0f, -1f)]
    public void AnArrowSitsOnTheCircleTowardTheAttacker(float x, float z, float dirX, float dirY)
    {
        var place = DamageDirection.Place(Vector3.UnitZ, Vector3.Zero, new Vector3(x, 0, z), W, H);
        var expected = Centre + new Vector2(dirX, dirY) * H * DamageDirection.RadiusOfHeight;
        Assert.Equal(expected.X, place.X, 0);
        Assert.Equal(expected.Y, place.Y, 0);
    }

    [Theory]
    [InlineData(-10f, true)]
    [InlineData(10f, false)]
    public void AnAttackerToTheSideGivesAnArrowOnThatSide(float x, bool left)
    {
        var place = DamageDirection.Place(Vector3.UnitZ, Vector3.Zero, new Vector3(x, 0, 0.5f), W, H);
        // The attacker stands slightly ahead of the side axis, so only the distance from the
        // centre and the side are fixed, not the exact point.
        Assert.Equal(H * DamageDirection.RadiusOfHeight, Vector2.Distance(place, Centre), 1);
        Assert.Equal(left, place.X < Centre.X);
    }

    [Fact]
    public void TheArrowFollowsAsThePlayerTurns()
    {
        var attacker = new Vector3(0, 0, 10);
        var before = DamageDirection.Place(Vector3.UnitZ, Vector3.Zero, attacker, W, H);
        // Turned to face the attacker's right: the attacker is now to the left.
        var after = DamageDirection.Place(Vector3.UnitX, Vector3.Zero, attacker, W, H);
        Assert.True(before.Y > Centre.Y);
        Assert.True(after.X < Centre.X);
    }

    [Theory]
    [InlineData(0f, 640f, 720f)]
    [InlineData(180f, 640f, 0f)]
    [InlineData(90f, 0f, 210.88f)]
    [InlineData(-90f, 1280f, 210.88f)]
    public void EdgePointsFollowTheBearing(float angle, float x, float y)
    {
        // Angles are in degrees from the top edge, and positive ones turn left: 90 lands on x = 0,
        // -90 on x = 1280.
        var edge = DamageDirection.EdgePoint(angle, W, H);
        Assert.Equal(x, edge.X, 0);
        Assert.Equal(y, edge.Y, 0);
    }
}

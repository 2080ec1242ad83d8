/*
 * Pins the scalar helpers of MathX: wrapping, clamping and stepping of angles in degrees,
 * interpolation, repeating ranges, damping and approximate equality. The tables list inputs with
 * the result expected for them, edge cases included. The damping tests call the function as a
 * frame loop would, handing the velocity back in by reference.
 */
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Maths;

public class MathXTests
{
    /// <summary>
    /// From 10 to 350 the plain difference is 340, which is more than half a turn, so the result is
    /// 340 - 360 = -20. An exact half turn comes out as +180, even from 0 to -180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(720f, 45f, 45f)]
    [InlineData(-90f, 90f, 180f)]
    public void DeltaAngleIsTheShortestTurn(float current, float target, float expected) =>
        MathAssert.Near(expected, MathX.DeltaAngle(current, target));

    /// <summary>
    /// The wrap is the remainder after whole turns: 400 leaves 40, which is within ±60, while 100
    /// is less than a turn and is clamped to 60.
    /// </summary>
    [Theory]
    [InlineData(400f, 40f)]
    [InlineData(-400f, -40f)]
    [InlineData(100f, 60f)]
    [InlineData(-100f, -60f)]
    [InlineData(350f, 60f)]  // the remainder keeps the sign: 350 is not read as −10
    [InlineData(30f, 30f)]
    public void ClampAngleWrapsKeepingTheSignThenClamps(float angle, float expected) =>
        MathAssert.Near(expected, MathX.ClampAngle(angle, -60f, 60f));

    /// <summary>
    /// From 350 to 10 the short way is +20, so a step of 5 gives 355 and a step of 30 stops at 10.
    /// The comparison is modulo 360.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(10f, 350f, 5f, 5f)]
    [InlineData(350f, 10f, 30f, 10f)]
    [InlineData(0f, 90f, 10f, 10f)]
    public void MoveTowardsAngleGoesTheShortWayRound(float current, float target, float step, float expected) =>
        MathAssert.SameAngle(expected, MathX.MoveTowardsAngle(current, target, step));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    public void MoveTowardsStopsAtTheTarget(float current, float target, float step, float expected) =>
        MathAssert.Near(expected, MathX.MoveTowards(current, target, step));

    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    public void LerpClampsItsFactor(float a, float b, float t, float expected) =>
        MathAssert.Near(expected, MathX.Lerp(a, b, t));

    /// <summary>
    /// A falling range works too: (2.5 - 10) / (0 - 10) = 0.75. An empty range gives 0 instead of 0
    /// / 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 2.5f, 0.25f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(0f, 10f, 20f, 1f)]
    [InlineData(5f, 5f, 5f, 0f)]
    public void InverseLerpIsClampedAndSafeForAnEmptyRange(float a, float b, float value, float expected) =>
        MathAssert.Near(expected, MathX.InverseLerp(a, b, value));

    /// <summary>
    /// Results lie from zero up to, but not including, the length: 5 wraps to 0, and -1 becomes 5 -
    /// 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(7f, 5f, 2f)]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(-5f, 5f, 0f)]
    [InlineData(725f, 360f, 5f)]
    public void RepeatWrapsIntoTheRange(float t, float length, float expected) =>
        MathAssert.Near(expected, MathX.Repeat(t, length));

    /// <summary>
    /// With length 2 the pattern repeats every 4: 3 is one past the top, so it has come back down
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 1f)]
    public void PingPongBouncesBetweenZeroAndLength(float t, float expected) =>
        MathAssert.Near(expected, MathX.PingPong(t, 2f));

    [Fact]
    public void SmoothDampApproachesWithoutOvershoot()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            value = MathX.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            // The lower bound is the last value, so this catches both a step backwards and a step
            // past the target.
            Assert.InRange(value, previous, 10f);
            previous = value;
        }
        MathAssert.Near(10f, value, 1e-2f);
    }

    [Fact]
    public void SmoothDampRespectsTheSpeedCap()
    {
        float value = 0f, velocity = 0f;
        // The cap allows 5 units per second for 0.1 s, hence 0.5 at most.
        value = MathX.SmoothDamp(value, 100f, ref velocity, 0.1f, 0.1f, maxSpeed: 5f);
        Assert.InRange(value, 0f, 0.5f + 1e-4f);
    }

    [Fact]
    public void SmoothDampWithoutElapsedTimeChangesNothing()
    {
        var velocity = 3f;
        Assert.Equal(4f, MathX.SmoothDamp(4f, 10f, ref velocity, 0.3f, 0f));
        Assert.Equal(3f, velocity);
    }

    /// <summary>
    /// Near 1000 a gap of 0.0001 is about two float steps and passes; near 1 a gap of 0.001 is
    /// thousands of steps and does not.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f + 1e-7f, true)]
    [InlineData(1000f, 1000.0001f, true)]
    [InlineData(1f, 1.001f, false)]
    [InlineData(0f, 1e-3f, false)]
    [InlineData(0f, 0f, true)]
    public void ApproximatelyAllowsOnlyRounding(float a, float b, bool expected) =>
        Assert.Equal(expected, MathX.Approximately(a, b));
}

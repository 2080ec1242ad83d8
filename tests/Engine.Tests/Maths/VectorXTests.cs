/*
 * Checks the VectorX helpers against tables of inputs and expected results: unsigned and signed
 * angles in degrees, a bounded step towards a target, and projection onto a plane. Vectors need
 * not have unit length, and the tables include zero vectors, for which a plain division by length
 * would give NaN.
 */
using System.Numerics;
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Maths;

public class VectorXTests
{
    /// <summary>
    /// Only direction counts, so (1, 0, 0) and (2, 0, 0) are 0 apart; a zero vector also gives 0.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Angles => new()
    {
        { new(1, 0, 0), new(0, 1, 0), 90 },
        { new(1, 0, 0), new(2, 0, 0), 0 },
        { new(1, 0, 0), new(-3, 0, 0), 180 },
        { new(1, 1, 0), new(1, 0, 0), 45 },
        { new(0, 0, 0), new(1, 0, 0), 0 },
    };

    [Theory, MemberData(nameof(Angles))]
    public void AngleIsUnsignedDegrees(Vector3 a, Vector3 b, float expected) =>
        MathAssert.Near(expected, VectorX.Angle(a, b), 1e-2f);

    // About the up axis a turn from +z toward +x (yaw) is positive.
    public static TheoryData<Vector3, Vector3, Vector3, float> SignedAngles => new()
    {
        { new(0, 0, 1), new(1, 0, 0), Vector3.UnitY, 90 },
        { new(0, 0, 1), new(-1, 0, 0), Vector3.UnitY, -90 },
        { new(1, 0, 0), new(0, 0, 1), Vector3.UnitY, -90 },
        { new(0, 0, 1), new(1, 0, 0), -Vector3.UnitY, -90 },
        { new(1, 0, 0), new(0, 1, 0), Vector3.UnitZ, 90 },
        { new(0, 0, 1), new(0, 1, 0), Vector3.UnitX, -90 },
    };

    /// <summary>
    /// The sign is that of the axis dotted with from × to. For +z to +x the cross is +y, so the
    /// result is 90 about +y and -90 about -y.
    /// </summary>
    [Theory, MemberData(nameof(SignedAngles))]
    public void SignedAngleTakesTheSignOfTheAxisAgainstTheCross(Vector3 from, Vector3 to, Vector3 axis, float expected) =>
        MathAssert.Near(expected, VectorX.SignedAngle(from, to, axis), 1e-2f);

    // Counter-clockwise positive; the heading of a flat direction (x, z) is the signed angle from it to (0, 1).
    public static TheoryData<Vector2, Vector2, float> SignedAngles2D => new()
    {
        { new(1, 0), new(0, 1), 90 },
        { new(0, 1), new(1, 0), -90 },
        { new(0, 1), new(-1, 0), 90 },
        { new(1, 1), new(1, 1), 0 },
        { new(-1, 0), new(0, 1), -90 },
        { new(0, 0), new(0, 1), 0 },
    };

    /// <summary>
    /// The sign follows from.X * to.Y - from.Y * to.X: from (-1, 0) to (0, 1) that is -1, hence
    /// -90.
    /// </summary>
    [Theory, MemberData(nameof(SignedAngles2D))]
    public void SignedAngle2DIsPositiveCounterClockwise(Vector2 from, Vector2 to, float expected) =>
        MathAssert.Near(expected, VectorX.SignedAngle(from, to), 1e-2f);

    /// <summary>
    /// The target is 5 away: a step of 4.9 falls just short, and one of 20 does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4.9f, 4.9f)]
    [InlineData(5f, 5f)]
    [InlineData(20f, 5f)]
    public void MoveTowardsStopsAtTheTarget(float step, float expectedZ) =>
        MathAssert.Near(new Vector3(0, 0, expectedZ), VectorX.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), step));

    /// <summary>
    /// The normal's length must cancel out: for (0, 5, 0) the part removed is 10 / 25 times the
    /// normal, which is (0, 2, 0). A zero normal leaves the vector unchanged.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Projections => new()
    {
        { new(1, 2, 3), Vector3.UnitY, new(1, 0, 3) },
        { new(1, 2, 3), new(0, 5, 0), new(1, 0, 3) },
        { new(1, 1, 0), new(1, 1, 0), Vector3.Zero },
        { new(1, 2, 3), Vector3.Zero, new(1, 2, 3) },
    };

    [Theory, MemberData(nameof(Projections))]
    public void ProjectOnPlaneRemovesTheNormalPart(Vector3 v, Vector3 normal, Vector3 expected) =>
        MathAssert.Near(expected, VectorX.ProjectOnPlane(v, normal));
}

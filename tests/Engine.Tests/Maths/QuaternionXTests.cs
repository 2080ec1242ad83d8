/*
 * Checks the quaternion helpers in the game frame, where +x is right, +y is up, +z is forward and
 * angles are in degrees. Several tests use Euler.FromEuler as their reference, so an error in it
 * shows up here as well. Rotations are compared by the angle between them, as q and -q are the
 * same turn, or by where they send a direction.
 */
using System.Numerics;
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Maths;

public class QuaternionXTests
{
    /// <summary>
    /// The last four are vertical or almost so, where forward runs along the default up and their
    /// cross product no longer gives a usable right axis. Lengths vary, because only the direction
    /// should count.
    /// </summary>
    public static TheoryData<Vector3> LookDirections => new()
    {
        new(0, 0, 1), new(1, 0, 0), new(0, 0, -1), new(-1, 0, 0), new(3, 4, 5), new(0.2f, -0.9f, -0.1f),
        new(0, 1, 0), new(0, -1, 0), new(0, 7, 0), new(1e-4f, 1, 0),
    };

    [Theory, MemberData(nameof(LookDirections))]
    public void LookRotationFacesTheDirectionWithRightLevelAndUpAbove(Vector3 direction)
    {
        var q = QuaternionX.LookRotation(direction);
        MathAssert.Finite(q);
        MathAssert.Near(Vector3.Normalize(direction), q.Forward());
        // A right axis without height means the view has no roll.
        MathAssert.Near(0, q.Right().Y);
        // Looking straight up or down leaves up horizontal, with y = 0, so the bound needs the
        // tolerance.
        Assert.True(q.Up().Y >= -MathAssert.Tolerance, $"up {q.Up()} points down");
        MathAssert.Near(0, Vector3.Dot(q.Up(), q.Forward()));
    }

    /// <summary>
    /// For example, (1, -1, 0) faces +x, which is yaw 90, and drops as much as it advances, which
    /// is an x angle of +45.
    /// </summary>
    public static TheoryData<Vector3, Vector3> LookRotationsAsEuler => new()
    {
        { new(1, 0, 0), new(0, 90, 0) },
        { new(0, 0, -1), new(0, 180, 0) },
        { new(0, 1, 1), new(-45, 0, 0) },   // looking up is a negative x angle
        { new(0, -1, 1), new(45, 0, 0) },
        { new(0, 1, 0), new(-90, 0, 0) },   // straight up keeps yaw 0
        { new(0, -1, 0), new(90, 0, 0) },
        { new(1, -1, 0), new(45, 90, 0) },
    };

    [Theory, MemberData(nameof(LookRotationsAsEuler))]
    public void LookRotationMatchesTheEulerConvention(Vector3 direction, Vector3 euler) =>
        MathAssert.SameRotation(Euler.FromEuler(euler), QuaternionX.LookRotation(direction));

    /// <summary>
    /// A zero vector has no direction; the answer is identity, not NaN.
    /// </summary>
    [Fact]
    public void LookRotationOfZeroIsIdentity() =>
        Assert.Equal(Quaternion.Identity, QuaternionX.LookRotation(Vector3.Zero));

    [Fact]
    public void LookRotationHonoursAGivenUp()
    {
        // Forward stays at +z, so this up amounts to a pure roll of -90 degrees about z.
        var q = QuaternionX.LookRotation(Vector3.UnitZ, Vector3.UnitX);
        MathAssert.Near(Vector3.UnitZ, q.Forward());
        MathAssert.Near(Vector3.UnitX, q.Up());
    }

    /// <summary>
    /// Opposite directions have a zero cross product, so the turning axis must be chosen some other
    /// way. The opposite pairs run along z, x and y, so no single fixed coordinate axis would do
    /// for all three.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToPairs => new()
    {
        { new(0, 0, 1), new(1, 0, 0) },
        { new(0, 0, 1), new(0, 0, 1) },
        { new(0, 0, 1), new(0, 0, -1) },
        { new(1, 0, 0), new(-1, 0, 0) },
        { new(0, 2, 0), new(0, -5, 0) },
        { new(1, 2, 3), new(-3, 0.5f, 2) },
    };

    [Theory, MemberData(nameof(FromToPairs))]
    public void FromToRotationTurnsOneDirectionOntoTheOther(Vector3 from, Vector3 to)
    {
        var q = QuaternionX.FromToRotation(from, to);
        MathAssert.Finite(q);
        MathAssert.Near(Vector3.Normalize(to), q.Rotate(Vector3.Normalize(from)));
        // The turn must be no larger than the angle between the directions. Without this check, a
        // result with an extra twist about the target would pass too.
        MathAssert.Near(VectorX.Angle(from, to), QuaternionX.Angle(Quaternion.Identity, q), 1e-2f);
    }

    [Fact]
    public void AngleAxisTurnsByTheRightHandOfTheGameFrame()
    {
        MathAssert.SameRotation(Euler.FromEuler(0, 30, 0), QuaternionX.AngleAxis(30, Vector3.UnitY));
        // Negating the axis negates the angle: 20 degrees about -x is -20 about +x, a raised view.
        MathAssert.SameRotation(Euler.FromEuler(-20, 0, 0), QuaternionX.AngleAxis(20, -Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, QuaternionX.AngleAxis(45, Vector3.Zero));
    }

    [Fact]
    public void ProductAppliesTheRightHandRotationFirst()
    {
        var yaw = QuaternionX.AngleAxis(90, Vector3.UnitY);
        var pitchUp = QuaternionX.AngleAxis(-90, Vector3.UnitX);
        // Pitch acts first and takes +z to +y, which yaw leaves alone. In the swapped product yaw
        // takes +z to +x, which pitch leaves alone.
        MathAssert.Near(Vector3.UnitY, (yaw * pitchUp).Rotate(Vector3.UnitZ));
        MathAssert.Near(Vector3.UnitX, (pitchUp * yaw).Rotate(Vector3.UnitZ));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 45f)]
    [InlineData(1f, 90f)]
    [InlineData(2f, 90f)]
    [InlineData(-1f, 0f)]
    public void SlerpClampsAndMovesAlongTheArc(float t, float expectedYaw)
    {
        var q = QuaternionX.Slerp(Quaternion.Identity, Euler.FromEuler(0, 90, 0), t);
        MathAssert.SameRotation(Euler.FromEuler(0, expectedYaw, 0), q);
    }

    [Fact]
    public void SlerpTakesTheShorterArc()
    {
        // −q is the same rotation; the halfway point must still be 45 degrees, not the long way round.
        var target = Quaternion.Negate(Euler.FromEuler(0, 90, 0));
        MathAssert.SameRotation(Euler.FromEuler(0, 45, 0), QuaternionX.Slerp(Quaternion.Identity, target, 0.5f));
    }

    /// <summary>
    /// The gap is 90 degrees, so a limit of 200 ends on the target and a limit of 0 does not move.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(90f, 90f)]
    [InlineData(200f, 90f)]
    [InlineData(0f, 0f)]
    public void RotateTowardsStepsByAtMostTheLimit(float maxDegrees, float expectedYaw)
    {
        var q = QuaternionX.RotateTowards(Quaternion.Identity, Euler.FromEuler(0, 90, 0), maxDegrees);
        MathAssert.SameRotation(Euler.FromEuler(0, expectedYaw, 0), q);
    }

    /// <summary>
    /// A yaw of 270 is reached by 90 the other way, so angles do not exceed 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 90f, 0f, 90f)]
    [InlineData(-30f, 0f, 0f, 30f)]
    [InlineData(0f, 180f, 0f, 180f)]
    [InlineData(0f, 270f, 0f, 90f)]
    public void AngleBetweenRotationsIsTheShortestTurn(float x, float y, float z, float expected) =>
        MathAssert.Near(expected, QuaternionX.Angle(Quaternion.Identity, Euler.FromEuler(x, y, z)), 1e-2f);
}

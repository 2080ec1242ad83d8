using System.Numerics;
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Maths;

public class EulerTests
{
    private static readonly Vector3 Right = Vector3.UnitX, Up = Vector3.UnitY, Forward = Vector3.UnitZ;
    private static readonly float Half = MathF.Sqrt(0.5f);

    // Single-axis turns pin each sign. Pitch: the aiming pivot is set to (−pitch, yaw, 0), so a
    // negative x angle must raise the view; a positive one tips forward down.
    public static TheoryData<Vector3, Vector3, Vector3> SingleAxisTurns => new()
    {
        { new(0, 90, 0), Forward, Right },
        { new(0, -90, 0), Forward, -Right },
        { new(0, 180, 0), Forward, -Forward },
        { new(0, 45, 0), Forward, new(Half, 0, Half) },
        { new(-30, 0, 0), Forward, new(0, 0.5f, MathF.Sqrt(0.75f)) },
        { new(30, 0, 0), Forward, new(0, -0.5f, MathF.Sqrt(0.75f)) },
        { new(-90, 0, 0), Forward, Up },
        { new(90, 0, 0), Up, Forward },
        { new(0, 0, 90), Right, Up },
        { new(0, 0, 90), Up, -Right },
    };

    [Theory, MemberData(nameof(SingleAxisTurns))]
    public void SingleAxisTurnsFollowTheGameFrame(Vector3 euler, Vector3 input, Vector3 expected) =>
        MathAssert.Near(expected, Euler.FromEuler(euler).Rotate(input));

    // Each case gives a different answer under any other order, so together they pin z, then x, then y.
    public static TheoryData<Vector3, Vector3, Vector3> ComposedTurns => new()
    {
        { new(90, 90, 0), Up, Right },       // pitch first takes up to forward, yaw then to right
        { new(90, 0, 90), Right, Forward },  // roll first takes right to up, pitch then to forward
        { new(0, 90, 90), Right, Up },       // roll first takes right to up, which yaw leaves alone
        { new(90, 90, 90), Right, Right },   // right → up → forward → right
        { new(-45, 90, 0), Forward, new(Half, Half, 0) }, // raise the view, then face +x
    };

    [Theory, MemberData(nameof(ComposedTurns))]
    public void AnglesApplyRollThenPitchThenYaw(Vector3 euler, Vector3 input, Vector3 expected) =>
        MathAssert.Near(expected, Euler.FromEuler(euler).Rotate(input));

    public static TheoryData<Vector3> CanonicalAngles => new()
    {
        new(0, 0, 0), new(10, 20, 30), new(350, 0, 0), new(45, 135, 270), new(300, 200, 100),
        new(89, 1, 359), new(271, 359, 1), new(0, 359.5f, 0), new(30, 0, 180), new(315, 90, 45),
    };

    [Theory, MemberData(nameof(CanonicalAngles))]
    public void ToEulerReturnsTheAnglesItWasBuiltFrom(Vector3 euler)
    {
        var back = Euler.ToEuler(Euler.FromEuler(euler));
        MathAssert.SameAngle(euler.X, back.X);
        MathAssert.SameAngle(euler.Y, back.Y);
        MathAssert.SameAngle(euler.Z, back.Z);
    }

    // Any angles, including gimbal lock and pitches past the vertical: the angles read back may
    // differ, but they must describe the same rotation and lie in [0, 360).
    public static TheoryData<Vector3> AnyAngles => new()
    {
        new(90, 30, 0), new(-90, 30, 45), new(90, 0, 60), new(120, 40, 10), new(-200, -30, 720),
        new(-30, 0, 0), new(0, -90, 0), new(180, 0, 0), new(45, 45, 45),
    };

    [Theory, MemberData(nameof(AnyAngles)), MemberData(nameof(CanonicalAngles))]
    public void ToEulerDescribesTheSameRotation(Vector3 euler)
    {
        var q = Euler.FromEuler(euler);
        var back = Euler.ToEuler(q);
        foreach (var angle in new[] { back.X, back.Y, back.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        MathAssert.SameRotation(q, Euler.FromEuler(back), 0.05f);
    }

    [Fact]
    public void ARaisedViewReadsBackAsAnAngleBelowZero()
    {
        var back = Euler.ToEuler(QuaternionX.LookRotation(new Vector3(0, 1, 1)));
        MathAssert.SameAngle(-45, back.X);
        MathAssert.SameAngle(0, back.Y);
        MathAssert.SameAngle(0, back.Z);
    }
}

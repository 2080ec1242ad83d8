/*
 * Asserts for floats, vectors, angles and rotations that allow a small difference and put the
 * offending values in the failure message.
 */
using System.Numerics;
using Brickfire.Engine.Maths;

namespace Brickfire.Engine.Tests.Maths;

/// <summary>Tolerant comparisons for float maths.</summary>
internal static class MathAssert
{
    public const float Tolerance = 1e-4f;

    /// <summary>
    /// The bound is inclusive, and a NaN on either side fails, because a comparison with NaN is
    /// false.
    /// </summary>
    public static void Near(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Measures the distance between the points, not the difference of each component.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles equal modulo 360.</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-2f) =>
        Assert.True(MathF.Abs(MathX.DeltaAngle(expected, actual)) <= tolerance, $"expected {expected}°, got {actual}°");

    /// <summary>Same rotation (q and −q are the same turn).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 1e-2f) =>
        Assert.True(QuaternionX.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");

    /// <summary>
    /// A single NaN or infinite component is enough to fail.
    /// </summary>
    public static void Finite(Quaternion q) =>
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W), $"not finite: {q}");
}

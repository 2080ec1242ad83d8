/*
 * Lets assertions compare positions by distance, so rounding in the transforms does not fail them.
 */
using System.Numerics;

namespace Brickfire.Engine.Tests.Animation;

/// <summary>Vectors equal to within a millimetre.</summary>
internal sealed class Vec3Comparer(float tolerance = 1e-3f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// Nearly equal vectors must share a hash, and only a constant guarantees that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

/*
 * Packs a pose into bytes and reads it back, comparing each value with what the format can hold.
 * The expected values show the format's steps and limits: positions in hundredths up to 327.67 and
 * down to -327.68, speed in tenths up to 25.5, spine from 0 to 1.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

public class MotionPackingTests
{
    /// <summary>
    /// Yaw comes back within one turn: -90 as 270, 725 as 725 - 720 = 5, and 359.999 rounds up to a
    /// full turn, which must read as 0.
    /// </summary>
    public static TheoryData<Vector3, float, float, float, bool, Vector3, float, float, float> Poses => new()
    {
        // sent: position, yaw, speed, spine, grounded; read back: position, yaw, speed, spine
        { new Vector3(12.346f, 3.2f, -40.006f), 90f, 7.04f, 0.5f, true, new Vector3(12.35f, 3.2f, -40.01f), 90f, 7f, 0.5f },
        { new Vector3(-0.004f, -52f, 0f), -90f, 0f, 0f, false, new Vector3(0f, -52f, 0f), 270f, 0f, 0f },
        { new Vector3(1000f, -1000f, 5f), 725f, 99f, 2f, true, new Vector3(327.67f, -327.68f, 5f), 5f, 25.5f, 1f },
        { Vector3.Zero, 359.999f, -3f, -1f, true, Vector3.Zero, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APoseComesBackWithinItsStepsAndOutOfRangeValuesAreClamped(Vector3 position, float yaw, float speed, float spine, bool grounded,
        Vector3 place, float turn, float pace, float blend)
    {
        var packed = MotionPacking.Pack(position, yaw, speed, spine, grounded);

        Assert.Equal(MotionPacking.Length, packed.Length);
        Assert.True(MotionPacking.TryUnpack(packed, out var p, out var y, out var s, out var b, out var g));
        // Each tolerance is a little over half a step, since rounding can be off by that much:
        // 0.006 for steps of 0.01, and 0.051 below for steps of 0.1.
        Assert.Equal(place.X, p.X, 0.006f);
        Assert.Equal(place.Y, p.Y, 0.006f);
        Assert.Equal(place.Z, p.Z, 0.006f);
        Assert.Equal(turn, y, 0.01f);
        Assert.Equal(pace, s, 0.051f);
        Assert.Equal(blend, b, 0.003f);
        Assert.Equal(grounded, g);
    }
}

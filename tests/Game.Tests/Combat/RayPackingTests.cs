/*
 * Tests that RayPacking turns a shot's start and direction into twelve bytes and back, with a
 * small, known loss. One theory packs and unpacks each row of Shots, and the other feeds arrays of
 * the wrong length.
 */
using System.Numerics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

public class RayPackingTests
{
    /// <summary>
    /// Places come back in hundredths and are limited to -327.68 to 327.67, so 900 becomes 327.67.
    /// Directions lose their length: (0, -30, 40) is 50 long and returns as (0, -0.6, 0.8). A NaN
    /// zeroes only its own component of a place, but the whole of a direction.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Shots => new()
    {
        // sent: place, direction; read back: place, unit direction
        { new Vector3(12.346f, 1.5f, -40.006f), Vector3.UnitZ, new Vector3(12.35f, 1.5f, -40.01f), Vector3.UnitZ },
        { new Vector3(3f, 2f, 1f), new Vector3(0f, -30f, 40f), new Vector3(3f, 2f, 1f), new Vector3(0f, -0.6f, 0.8f) },
        { new Vector3(900f, 0f, -900f), new Vector3(1f, 1f, 1f), new Vector3(327.67f, 0f, -327.68f), Vector3.Normalize(Vector3.One) },
        { Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero },
        { new Vector3(float.NaN, 1f, 1f), new Vector3(float.NaN, 0f, 1f), new Vector3(0f, 1f, 1f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void ARayComesBackWithinACentimetreAndItsDirectionAsAUnitVector(Vector3 start, Vector3 direction, Vector3 place, Vector3 unit)
    {
        var packed = RayPacking.Pack(start, direction);

        Assert.Equal(RayPacking.Length, packed.Length);
        Assert.True(RayPacking.TryUnpack(packed, out var s, out var d));
        // The tolerance is smaller than one step of 0.01, so a value rounded to the wrong
        // hundredth fails.
        Assert.True(Vector3.Distance(place, s) < 0.006f, $"start {s}");
        Assert.True(Vector3.Distance(unit, d) < 0.0001f, $"direction {d}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(13)]
    public void AnythingButTwelveBytesIsNoRay(int length) =>
        Assert.False(RayPacking.TryUnpack(new byte[length], out _, out _));
}

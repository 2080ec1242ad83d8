using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A place and a direction in twelve bytes, for the calls every client gets for every bullet and every hit: a
/// shot's start and aim, a hit's point and the way the blow came. The place is in centimetres, the direction a
/// unit vector; the sender uses the same rounded values as everyone else.
/// </summary>
public static class RayPacking
{
    public const int Length = PackedVectors.PlaceLength + PackedVectors.DirectionLength;

    public static byte[] Pack(Vector3 place, Vector3 direction)
    {
        var bytes = new byte[Length];
        PackedVectors.WritePlace(bytes, place);
        PackedVectors.WriteDirection(bytes.AsSpan(PackedVectors.PlaceLength), direction);
        return bytes;
    }

    /// <summary>Reads a packed ray; false for anything that is not exactly one.</summary>
    public static bool TryUnpack(byte[] bytes, out Vector3 place, out Vector3 direction)
    {
        (place, direction) = (Vector3.Zero, Vector3.Zero);
        if (bytes.Length != Length) return false;
        place = PackedVectors.ReadPlace(bytes);
        direction = PackedVectors.ReadDirection(bytes.AsSpan(PackedVectors.PlaceLength));
        return true;
    }
}

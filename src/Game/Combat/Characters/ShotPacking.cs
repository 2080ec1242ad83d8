using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A shot's start and direction in twelve bytes for the call every client gets for every bullet: the start in
/// centimetres, the direction as a unit vector. The shooter flies the same rounded shot as everyone else.
/// </summary>
public static class ShotPacking
{
    public const int Length = PackedVectors.PlaceLength + PackedVectors.DirectionLength;

    public static byte[] Pack(Vector3 start, Vector3 direction)
    {
        var bytes = new byte[Length];
        PackedVectors.WritePlace(bytes, start);
        PackedVectors.WriteDirection(bytes.AsSpan(PackedVectors.PlaceLength), direction);
        return bytes;
    }

    /// <summary>Reads a packed shot; false for anything that is not exactly one.</summary>
    public static bool TryUnpack(byte[] bytes, out Vector3 start, out Vector3 direction)
    {
        (start, direction) = (Vector3.Zero, Vector3.Zero);
        if (bytes.Length != Length) return false;
        start = PackedVectors.ReadPlace(bytes);
        direction = PackedVectors.ReadDirection(bytes.AsSpan(PackedVectors.PlaceLength));
        return true;
    }
}

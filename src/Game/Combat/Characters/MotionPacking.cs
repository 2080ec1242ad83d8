using System.Buffers.Binary;
using System.Numerics;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// A pose in eleven bytes for the wire, where every character sends ten a second to everyone: the place in
/// centimetres (within 327 m of the origin, past any map), the yaw in 65,536ths of a turn, the animation's speed
/// in tenths of a metre a second, the spine's blend in 255ths, and whether the feet are down.
/// </summary>
public static class MotionPacking
{
    public const int Length = 11;
    private const float YawSteps = 65536f / 360f;
    private const float SpeedSteps = 10f;

    public static byte[] Pack(Vector3 position, float yaw, float speed, float spineBlend, bool grounded)
    {
        var bytes = new byte[Length];
        var span = bytes.AsSpan();
        PackedVectors.WritePlace(span, position);
        var turn = ((yaw % 360f) + 360f) % 360f;
        BinaryPrimitives.WriteUInt16LittleEndian(span[6..], (ushort)((int)MathF.Round(turn * YawSteps) & 0xFFFF));
        span[8] = (byte)Math.Clamp(MathF.Round(speed * SpeedSteps), 0f, 255f);
        span[9] = (byte)Math.Clamp(MathF.Round(spineBlend * 255f), 0f, 255f);
        span[10] = grounded ? (byte)1 : (byte)0;
        return bytes;
    }

    /// <summary>Reads a packed pose; false for anything that is not exactly one.</summary>
    public static bool TryUnpack(object? value, out Vector3 position, out float yaw, out float speed, out float spineBlend, out bool grounded)
    {
        (position, yaw, speed, spineBlend, grounded) = (Vector3.Zero, 0f, 0f, 0f, false);
        if (value is not byte[] { Length: Length } bytes || bytes[10] > 1) return false;
        var span = bytes.AsSpan();
        position = PackedVectors.ReadPlace(span);
        yaw = BinaryPrimitives.ReadUInt16LittleEndian(span[6..]) / YawSteps;
        speed = span[8] / SpeedSteps;
        spineBlend = span[9] / 255f;
        grounded = span[10] == 1;
        return true;
    }
}

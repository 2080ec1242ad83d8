using System.Buffers.Binary;
using System.Numerics;

namespace Brickfire.Game.Network;

/// <summary>
/// Places and directions in six bytes each, for values every client sends to everyone many times a second:
/// a place in centimetres (within 327 m of the origin, past any map), a direction as its unit vector in
/// 32,767ths. A direction that is zero or not a number reads back as zero.
/// </summary>
public static class PackedVectors
{
    public const int PlaceLength = 6;
    public const int DirectionLength = 6;
    private const float Centimetres = 100f;
    private const float UnitSteps = short.MaxValue;

    public static void WritePlace(Span<byte> span, Vector3 place)
    {
        BinaryPrimitives.WriteInt16LittleEndian(span, Step(place.X * Centimetres));
        BinaryPrimitives.WriteInt16LittleEndian(span[2..], Step(place.Y * Centimetres));
        BinaryPrimitives.WriteInt16LittleEndian(span[4..], Step(place.Z * Centimetres));
    }

    public static Vector3 ReadPlace(ReadOnlySpan<byte> span) => Read(span) / Centimetres;

    public static void WriteDirection(Span<byte> span, Vector3 direction)
    {
        var length = direction.Length();
        var unit = float.IsFinite(length) && length > 0f ? direction / length : Vector3.Zero;
        BinaryPrimitives.WriteInt16LittleEndian(span, Step(unit.X * UnitSteps));
        BinaryPrimitives.WriteInt16LittleEndian(span[2..], Step(unit.Y * UnitSteps));
        BinaryPrimitives.WriteInt16LittleEndian(span[4..], Step(unit.Z * UnitSteps));
    }

    public static Vector3 ReadDirection(ReadOnlySpan<byte> span)
    {
        var steps = Read(span);
        return steps == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(steps);
    }

    private static Vector3 Read(ReadOnlySpan<byte> span) => new(
        BinaryPrimitives.ReadInt16LittleEndian(span),
        BinaryPrimitives.ReadInt16LittleEndian(span[2..]),
        BinaryPrimitives.ReadInt16LittleEndian(span[4..]));

    private static short Step(float value) =>
        float.IsNaN(value) ? (short)0 : (short)Math.Clamp(MathF.Round(value), short.MinValue, short.MaxValue);
}

/*
 * Holds the description of one networked object and its wire layout, an array of seven fields.
 * Read passes its reads straight in as constructor arguments, which run left to right, so
 * parameter order, Write and Read must change together, along with both counts of 7.
 */
using System.Numerics;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol;

/// <summary>A networked object's creation: what every client needs to build its copy.</summary>
public sealed record CreationData(
    int ViewId, int Owner, int Creator, string Template, Vector3 Position, Quaternion Rotation, object?[] Data)
{
    public void Write(ref MessagePackWriter writer)
    {
        writer.WriteArrayHeader(7);
        writer.Write(ViewId);
        writer.Write(Owner);
        writer.Write(Creator);
        writer.Write(Template);
        ValueCodec.Write(ref writer, Position);
        ValueCodec.Write(ref writer, Rotation);
        ValueCodec.WriteArray(ref writer, Data);
    }

    public static CreationData Read(ref MessagePackReader reader)
    {
        WireReader.ExpectCount(ref reader, 7);
        return new CreationData(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
            WireReader.ReadString(ref reader), ReadAs<Vector3>(ref reader), ReadAs<Quaternion>(ref reader),
            ValueCodec.ReadArray(ref reader));
    }

    /// <summary>
    /// Position and rotation carry value tags, so a well-formed value of another type, or null,
    /// could arrive here and is refused.
    /// </summary>
    private static T ReadAs<T>(ref MessagePackReader reader) =>
        ValueCodec.Read(ref reader) is T value ? value : throw new ProtocolException($"Expected a {typeof(T).Name}.");
}

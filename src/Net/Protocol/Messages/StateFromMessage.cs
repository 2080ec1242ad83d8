/*
 * Puts one relayed state tick on the wire as sender, view id, stamp and values, and reads it back.
 */
using Brickfire.Net.Transport;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A state tick relayed to the other members, still stamped with its sender's time.</summary>
public sealed record StateFromMessage(int Sender, int ViewId, ushort Stamp, object?[] Values) : INetMessage
{
    public MessageKind Kind => MessageKind.StateFrom;

    /// <summary>
    /// A tick overtaken by a newer one is dropped, and a lost one is not resent.
    /// </summary>
    public NetDelivery Delivery => NetDelivery.Sequenced;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(ViewId);
        writer.Write(Stamp);
        ValueCodec.WriteArray(ref writer, Values);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so their order must match WriteBody.
    /// </summary>
    public static StateFromMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadUInt16(), ValueCodec.ReadArray(ref reader));
}

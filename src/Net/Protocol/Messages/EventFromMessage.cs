/*
 * Carries an event code and its arguments along with a sender number, as bare values in sequence
 * without an enclosing array header.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record EventFromMessage(int Sender, byte Code, object?[] Data) : INetMessage
{
    public MessageKind Kind => MessageKind.EventFrom;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(Code);
        ValueCodec.WriteArray(ref writer, Data);
    }

    /// <summary>
    /// Arguments evaluate left to right, so this order must match WriteBody.
    /// </summary>
    public static EventFromMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), reader.ReadByte(), ValueCodec.ReadArray(ref reader));
}

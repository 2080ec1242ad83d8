/*
 * Reports a refusal by sending the operation's kind, an error code and a text, with both enums
 * reduced to plain integers.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A refused request: which operation, a <see cref="NetErrorCode"/> and a readable reason.</summary>
public sealed record OperationFailedMessage(MessageKind Operation, NetErrorCode Code, string Text) : INetMessage
{
    public MessageKind Kind => MessageKind.OperationFailed;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write((byte)Operation);
        // The code travels as a signed 16-bit number, unlike the one-byte operation, so Read must
        // use ReadInt16 here.
        writer.Write((short)Code);
        writer.Write(Text);
    }

    public static OperationFailedMessage Read(ref MessagePackReader reader) =>
        new((MessageKind)reader.ReadByte(), (NetErrorCode)reader.ReadInt16(), WireReader.ReadString(ref reader));
}

/*
 * Delivers a method call on a view with the caller's number in front, leaving out the target
 * fields that RpcMessage has.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record RpcFromMessage(int Sender, int ViewId, string Method, object?[] Args) : INetMessage
{
    public MessageKind Kind => MessageKind.RpcFrom;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(ViewId);
        writer.Write(Method);
        ValueCodec.WriteArray(ref writer, Args);
    }

    /// <summary>
    /// The method name is held to the same limit as in RpcMessage.
    /// </summary>
    public static RpcFromMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), WireReader.ReadString(ref reader, RpcMessage.MaxMethodLength, "Method name"),
            ValueCodec.ReadArray(ref reader));
}

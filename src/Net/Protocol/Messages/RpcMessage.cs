/*
 * Encodes a call on a view: the method name, its arguments and who should receive it. Read applies
 * the name limit and checks the target before it builds the message.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A call by method name on a view; <see cref="TargetActor"/> is used with <see cref="RpcTarget.One"/>.</summary>
public sealed record RpcMessage(int ViewId, string Method, object?[] Args, RpcTarget Target, int TargetActor)
    : INetMessage
{
    /// <summary>
    /// RpcFromMessage reads with this limit too, so changing it affects both directions.
    /// </summary>
    public const int MaxMethodLength = 64;

    public MessageKind Kind => MessageKind.Rpc;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ViewId);
        writer.Write(Method);
        ValueCodec.WriteArray(ref writer, Args);
        writer.Write((byte)Target);
        writer.Write(TargetActor);
    }

    public static RpcMessage Read(ref MessagePackReader reader)
    {
        var viewId = reader.ReadInt32();
        var method = WireReader.ReadString(ref reader, MaxMethodLength, "Method name");
        var args = ValueCodec.ReadArray(ref reader);
        var target = (RpcTarget)reader.ReadByte();
        // Throws for a byte that matches no RpcTarget member, since the cast alone would let it
        // through.
        if (!Enum.IsDefined(target)) throw new ProtocolException($"Unknown call target {(byte)target}.");
        return new RpcMessage(viewId, method, args, target, reader.ReadInt32());
    }
}

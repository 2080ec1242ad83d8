/*
 * Carries a raised event with its arguments, a receiver group and an optional list of target
 * actors. WriteBody and Read handle the fields in the same order, and Read turns the group byte
 * back into an enum value only after checking it.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A raised event; when <see cref="Targets"/> is not empty it goes to those actors only.</summary>
public sealed record RaiseEventMessage(byte Code, object?[] Data, ReceiverGroup Receivers, int[] Targets) : INetMessage
{
    public MessageKind Kind => MessageKind.RaiseEvent;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Code);
        ValueCodec.WriteArray(ref writer, Data);
        writer.Write((byte)Receivers);
        writer.WriteArrayHeader(Targets.Length);
        foreach (var target in Targets) writer.Write(target);
    }

    public static RaiseEventMessage Read(ref MessagePackReader reader)
    {
        var code = reader.ReadByte();
        var data = ValueCodec.ReadArray(ref reader);
        var receivers = (ReceiverGroup)reader.ReadByte();
        // A cast from byte to enum accepts any number, so a byte that names no group is rejected
        // here with a ProtocolException.
        if (!Enum.IsDefined(receivers)) throw new ProtocolException($"Unknown receiver group {(byte)receivers}.");
        var targets = new int[WireReader.ReadCount(ref reader)];
        for (var i = 0; i < targets.Length; i++) targets[i] = reader.ReadInt32();
        return new RaiseEventMessage(code, data, receivers, targets);
    }
}

/*
 * Names the room to join; the body is that single string, read back through WireReader rather than
 * the raw reader.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record JoinRoomMessage(string Name) : INetMessage
{
    public MessageKind Kind => MessageKind.JoinRoom;

    public void WriteBody(ref MessagePackWriter writer) => writer.Write(Name);

    public static JoinRoomMessage Read(ref MessagePackReader reader) => new(WireReader.ReadString(ref reader));
}

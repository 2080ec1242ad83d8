using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>Create a room; with <see cref="JoinIfExists"/> an existing room of that name is joined instead.</summary>
public sealed record CreateRoomMessage(string Name, RoomOptions Options, bool JoinIfExists) : INetMessage
{
    public MessageKind Kind => MessageKind.CreateRoom;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Name);
        RoomOptionsCodec.Write(ref writer, Options);
        writer.Write(JoinIfExists);
    }

    public static CreateRoomMessage Read(ref MessagePackReader reader) =>
        new(WireReader.ReadString(ref reader), RoomOptionsCodec.Read(ref reader), reader.ReadBoolean());
}

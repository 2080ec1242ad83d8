using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>Join any open room whose properties hold the expected values; MaxPlayers 0 accepts any capacity.</summary>
public sealed record JoinRandomRoomMessage(Dictionary<string, object?> Expected, int MaxPlayers) : INetMessage
{
    public MessageKind Kind => MessageKind.JoinRandomRoom;

    public void WriteBody(ref MessagePackWriter writer)
    {
        PropertyCodec.Write(ref writer, Expected);
        writer.Write(MaxPlayers);
    }

    public static JoinRandomRoomMessage Read(ref MessagePackReader reader) =>
        new(PropertyCodec.Read(ref reader), reader.ReadInt32());
}

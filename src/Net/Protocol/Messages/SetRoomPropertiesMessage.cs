/*
 * Asks for room properties to be set; the body is only the map, with neither a sender nor an actor
 * number in front.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record SetRoomPropertiesMessage(Dictionary<string, object?> Properties) : INetMessage
{
    public MessageKind Kind => MessageKind.SetRoomProperties;

    public void WriteBody(ref MessagePackWriter writer) => PropertyCodec.Write(ref writer, Properties);

    public static SetRoomPropertiesMessage Read(ref MessagePackReader reader) => new(PropertyCodec.Read(ref reader));
}

/*
 * Asks for properties to be set on the given actor; the body is the actor number followed by the
 * map.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record SetPlayerPropertiesMessage(int Actor, Dictionary<string, object?> Properties) : INetMessage
{
    public MessageKind Kind => MessageKind.SetPlayerProperties;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Actor);
        PropertyCodec.Write(ref writer, Properties);
    }

    /// <summary>
    /// Unlike PlayerPropertiesChangedMessage, there is no sender number before the actor.
    /// </summary>
    public static SetPlayerPropertiesMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), PropertyCodec.Read(ref reader));
}

/*
 * Tells of a property change on one actor, along with the number of the sender that made it.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record PlayerPropertiesChangedMessage(int Sender, int Actor, Dictionary<string, object?> Properties)
    : INetMessage
{
    public MessageKind Kind => MessageKind.PlayerPropertiesChanged;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(Actor);
        PropertyCodec.Write(ref writer, Properties);
    }

    /// <summary>
    /// Sender and Actor are both integers, so only their order on the wire keeps them apart.
    /// </summary>
    public static PlayerPropertiesChangedMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), PropertyCodec.Read(ref reader));
}

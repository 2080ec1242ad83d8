/*
 * Carries room properties together with the number of the sender that changed them.
 */
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record RoomPropertiesChangedMessage(int Sender, Dictionary<string, object?> Properties) : INetMessage
{
    public MessageKind Kind => MessageKind.RoomPropertiesChanged;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        PropertyCodec.Write(ref writer, Properties);
    }

    /// <summary>
    /// The integer must be consumed first; PropertyCodec then starts exactly where the map was
    /// written.
    /// </summary>
    public static RoomPropertiesChangedMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), PropertyCodec.Read(ref reader));
}

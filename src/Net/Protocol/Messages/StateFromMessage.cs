using Brickfire.Net.Transport;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record StateFromMessage(int Sender, int ViewId, object?[] Values) : INetMessage
{
    public MessageKind Kind => MessageKind.StateFrom;

    public NetDelivery Delivery => NetDelivery.Sequenced;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(ViewId);
        ValueCodec.WriteArray(ref writer, Values);
    }

    public static StateFromMessage Read(ref MessagePackReader reader) =>
        new(reader.ReadInt32(), reader.ReadInt32(), ValueCodec.ReadArray(ref reader));
}

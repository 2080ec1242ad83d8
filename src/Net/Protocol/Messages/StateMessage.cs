using Brickfire.Net.Transport;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>One tick of a view's state stream, unreliable and sequenced.</summary>
public sealed record StateMessage(int ViewId, object?[] Values) : INetMessage
{
    public MessageKind Kind => MessageKind.State;

    public NetDelivery Delivery => NetDelivery.Sequenced;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ViewId);
        ValueCodec.WriteArray(ref writer, Values);
    }

    public static StateMessage Read(ref MessagePackReader reader) => new(reader.ReadInt32(), ValueCodec.ReadArray(ref reader));
}

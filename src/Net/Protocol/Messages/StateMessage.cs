using Brickfire.Net.Transport;
using Brickfire.Net.Codec;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>One tick of a view's state stream, unreliable and sequenced.</summary>
/// <param name="Stamp">When the tick was taken on the room clock (<see cref="TickStamp"/>).</param>
public sealed record StateMessage(int ViewId, ushort Stamp, object?[] Values) : INetMessage
{
    public MessageKind Kind => MessageKind.State;

    public NetDelivery Delivery => NetDelivery.Sequenced;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ViewId);
        writer.Write(Stamp);
        ValueCodec.WriteArray(ref writer, Values);
    }

    public static StateMessage Read(ref MessagePackReader reader) => new(reader.ReadInt32(), reader.ReadUInt16(), ValueCodec.ReadArray(ref reader));
}

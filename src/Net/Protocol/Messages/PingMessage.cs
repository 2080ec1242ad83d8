using Brickfire.Net.Transport;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record PingMessage(double ClientTime) : INetMessage
{
    public MessageKind Kind => MessageKind.Ping;

    // Unreliable: a lost one is only a missing sample, where a resend would hold it back and read as a slow link.
    public NetDelivery Delivery => NetDelivery.Unreliable;

    public void WriteBody(ref MessagePackWriter writer) => writer.Write(ClientTime);

    public static PingMessage Read(ref MessagePackReader reader) => new(reader.ReadDouble());
}

using Brickfire.Net.Transport;
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>Answer to a ping: the client's own stamp back, the room clock when it answered, and the
/// server's wall clock (Unix milliseconds) that the game's reward timers trust over the device's.</summary>
public sealed record PongMessage(double ClientTime, double ServerTime, long ServerUnixMs) : INetMessage
{
    public MessageKind Kind => MessageKind.Pong;

    // Unreliable: a lost one is only a missing sample, where a resend would hold it back and read as a slow link.
    public NetDelivery Delivery => NetDelivery.Unreliable;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ClientTime);
        writer.Write(ServerTime);
        writer.Write(ServerUnixMs);
    }

    public static PongMessage Read(ref MessagePackReader reader) => new(reader.ReadDouble(), reader.ReadDouble(), reader.ReadInt64());
}

/*
 * Sends the client's time stamp as a single double, the value that PongMessage carries back as its
 * first field.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record PingMessage(double ClientTime) : INetMessage
{
    public MessageKind Kind => MessageKind.Ping;

    public void WriteBody(ref MessagePackWriter writer) => writer.Write(ClientTime);

    public static PingMessage Read(ref MessagePackReader reader) => new(reader.ReadDouble());
}

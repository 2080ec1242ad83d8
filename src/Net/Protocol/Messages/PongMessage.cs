using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>Answer to a ping: the client's own stamp back and the server clock when it answered.</summary>
public sealed record PongMessage(double ClientTime, double ServerTime) : INetMessage
{
    public MessageKind Kind => MessageKind.Pong;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(ClientTime);
        writer.Write(ServerTime);
    }

    public static PongMessage Read(ref MessagePackReader reader) => new(reader.ReadDouble(), reader.ReadDouble());
}

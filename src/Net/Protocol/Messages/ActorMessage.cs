using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A notice naming one actor: player left, master switched, all objects destroyed by.</summary>
public sealed record ActorMessage(MessageKind Kind, int Actor) : INetMessage
{
    public void WriteBody(ref MessagePackWriter writer) => writer.Write(Actor);

    public static ActorMessage Read(MessageKind kind, ref MessagePackReader reader) => new(kind, reader.ReadInt32());
}

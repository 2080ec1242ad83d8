/*
 * Reports that a view was destroyed and by which actor; Write and Read must both keep the sender
 * first.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record DestroyedMessage(int Sender, int ViewId) : INetMessage
{
    public MessageKind Kind => MessageKind.Destroyed;

    public void WriteBody(ref MessagePackWriter writer)
    {
        writer.Write(Sender);
        writer.Write(ViewId);
    }

    public static DestroyedMessage Read(ref MessagePackReader reader) => new(reader.ReadInt32(), reader.ReadInt32());
}

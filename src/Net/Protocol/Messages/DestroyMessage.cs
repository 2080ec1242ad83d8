/*
 * Asks for one networked object to be destroyed, with its view id as the whole body.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record DestroyMessage(int ViewId) : INetMessage
{
    public MessageKind Kind => MessageKind.Destroy;

    public void WriteBody(ref MessagePackWriter writer) => writer.Write(ViewId);

    public static DestroyMessage Read(ref MessagePackReader reader) => new(reader.ReadInt32());
}

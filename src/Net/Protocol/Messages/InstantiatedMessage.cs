/*
 * Has the same body layout as InstantiateMessage, a lone CreationData, so only the Instantiated
 * kind tells the two apart.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record InstantiatedMessage(CreationData Creation) : INetMessage
{
    public MessageKind Kind => MessageKind.Instantiated;

    public void WriteBody(ref MessagePackWriter writer) => Creation.Write(ref writer);

    public static InstantiatedMessage Read(ref MessagePackReader reader) => new(CreationData.Read(ref reader));
}

/*
 * Wraps one CreationData under the Instantiate kind; the body is exactly what CreationData writes,
 * with nothing added around it.
 */
using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

public sealed record InstantiateMessage(CreationData Creation) : INetMessage
{
    public MessageKind Kind => MessageKind.Instantiate;

    public void WriteBody(ref MessagePackWriter writer) => Creation.Write(ref writer);

    public static InstantiateMessage Read(ref MessagePackReader reader) => new(CreationData.Read(ref reader));
}

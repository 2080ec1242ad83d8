using MessagePack;

namespace Brickfire.Net.Protocol.Messages;

/// <summary>A message with no body (join lobby, leave room, destroy all, left room...).</summary>
public sealed record SignalMessage(MessageKind Kind) : INetMessage
{
    public void WriteBody(ref MessagePackWriter writer)
    {
    }
}

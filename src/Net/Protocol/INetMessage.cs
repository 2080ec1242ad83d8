using Brickfire.Net.Transport;
using MessagePack;

namespace Brickfire.Net.Protocol;

/// <summary>One message layout; the codec writes <see cref="Kind"/> first, then the body.</summary>
public interface INetMessage
{
    MessageKind Kind { get; }

    /// <summary>How it travels: reliable and ordered unless it says otherwise.</summary>
    NetDelivery Delivery => NetDelivery.ReliableOrdered;

    void WriteBody(ref MessagePackWriter writer);
}

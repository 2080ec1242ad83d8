namespace Brickfire.Net.Transport;

/// <summary>How a datagram travels.</summary>
public enum NetDelivery
{
    /// <summary>Resent until it arrives, and in order: control, calls, events.</summary>
    ReliableOrdered,

    /// <summary>May be lost; one older than the newest already taken is dropped: state streams.</summary>
    Sequenced,

    /// <summary>May be lost or come out of order, and waits behind nothing: pings, whose timing is the point.</summary>
    Unreliable,
}

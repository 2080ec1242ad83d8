/*
 * Translates delivery kinds into LiteNetLib's methods; any value not named falls back to reliable
 * ordered.
 */
using LiteNetLib;

namespace Brickfire.Net.Transport;

internal static class LiteNetDelivery
{
    public static DeliveryMethod Method(NetDelivery delivery) => delivery switch
    {
        NetDelivery.Sequenced => DeliveryMethod.Sequenced,
        NetDelivery.Unreliable => DeliveryMethod.Unreliable,
        _ => DeliveryMethod.ReliableOrdered,
    };
}

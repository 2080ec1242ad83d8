using Brickfire.Net;
using Brickfire.Net.Transport;

namespace Brickfire.Net.Server.Tests;

/// <summary>
/// A client's connection through a bad network on a clock the test drives: each datagram each way
/// is lost with a chance and late by a random delay. Lost ones are gone, except reliable ones: they come
/// after a resend, and every later reliable one waits behind them, as on an ordered channel.
/// </summary>
internal sealed class LossyLink(IClientTransport inner, TimeProvider time, Random random, double loss, double delay, double jitter)
    : IClientTransport, IClientTransportListener
{
    private readonly long _start = time.GetTimestamp();

    // LiteNetLib resends after about twice the round trip plus a little.
    private double ResendDelay => 0.025 + 2.1 * 2 * delay;

    private readonly List<(double At, Action<IClientTransportListener> Deliver)> _incoming = [];
    private readonly List<(double At, byte[] Datagram, NetDelivery Delivery)> _outgoing = [];
    private double _lastReliableIn;
    private double _lastReliableOut;
    private IClientTransportListener? _listener;

    public void Connect(ReadOnlySpan<byte> hello) => inner.Connect(hello);

    public void Send(ReadOnlySpan<byte> datagram, NetDelivery delivery)
    {
        if (Arrival(delivery, ref _lastReliableOut) is { } at) _outgoing.Add((at, datagram.ToArray(), delivery));
    }

    public void Disconnect() => inner.Disconnect();

    public void Poll(IClientTransportListener listener)
    {
        var now = Now();
        foreach (var (_, datagram, delivery) in Due(_outgoing, now, o => o.At)) inner.Send(datagram, delivery);
        _listener = listener;
        inner.Poll(this);
        foreach (var (_, deliver) in Due(_incoming, now, i => i.At)) deliver(listener);
    }

    public void Flush() => inner.Flush();

    public void Dispose() => inner.Dispose();

    void IClientTransportListener.OnConnected() => _listener!.OnConnected();

    void IClientTransportListener.OnDisconnected(NetDisconnectCause cause, string reason) => _listener!.OnDisconnected(cause, reason);

    void IClientTransportListener.OnReceived(ReadOnlyMemory<byte> datagram)
    {
        // The memory server does not say which channel it used; the message does.
        var copy = datagram.ToArray();
        var delivery = Protocol.MessageCodec.Decode(copy).Delivery;
        if (Arrival(delivery, ref _lastReliableIn) is { } at) _incoming.Add((at, l => l.OnReceived(copy)));
    }

    /// <summary>When the datagram arrives, or null when it is lost for good.</summary>
    private double? Arrival(NetDelivery delivery, ref double lastReliable)
    {
        var at = Now() + Math.Max(0, delay + jitter * (2 * random.NextDouble() - 1));
        if (delivery != NetDelivery.ReliableOrdered) return random.NextDouble() < loss ? null : at;
        while (random.NextDouble() < loss) at += ResendDelay;
        at = Math.Max(at, lastReliable);
        lastReliable = at;
        return at;
    }

    private double Now() => time.GetElapsedTime(_start).TotalSeconds;

    private static List<T> Due<T>(List<T> queue, double time, Func<T, double> at)
    {
        var due = queue.Where(item => at(item) <= time).OrderBy(at).ToList();
        queue.RemoveAll(item => at(item) <= time);
        return due;
    }
}

/*
 * Checks who receives a raised event, in which order, and whether its values survive the trip.
 * Clients from the rig's room are actors 1, 2 and 3 in list order, with the first as master, and
 * each records its events as text naming code, sender and data. Comparing those lists therefore
 * checks recipients, order and content at once.
 */
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

public class EventTests
{
    [Theory]
    [InlineData(TransportKind.Memory)]
    [InlineData(TransportKind.Udp)]
    public void Events_to_all_reach_the_sender_too_in_the_same_order_as_everyone(TransportKind kind)
    {
        using var rig = new TestRig(kind);
        var clients = rig.RoomOf(3);
        for (var round = 0; round < 10; round++)
        {
            foreach (var client in clients) client.Client.RaiseEvent(8, [$"r{round}"], ReceiverGroup.All);
            rig.Pump();
        }
        // Three clients raise one event in each of ten rounds, so everyone should hold 30, their
        // own included.
        rig.PumpUntil(() => clients.All(c => c.Events.Count == 30), "thirty events everywhere");

        // Order between different senders is compared too, so a client that showed its own events
        // at once, ahead of the server's order, would fail.
        Assert.Equal(clients[0].Events, clients[1].Events);
        Assert.Equal(clients[0].Events, clients[2].Events);
        Assert.Equal(10, clients[1].Events.Count(e => e.StartsWith("event 8 from 2", StringComparison.Ordinal)));
    }

    [Fact]
    public void Events_go_to_others_the_master_or_listed_actors()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var sender = clients[1].Client;
        sender.RaiseEvent(2, ["others"], ReceiverGroup.Others);
        sender.RaiseEvent(2, ["master"], ReceiverGroup.MasterClient);
        // Actor 9 is not in the room and is passed over without an error. The sender is listed
        // itself, so it gets its own event.
        sender.RaiseEvent(11, ["listed"], [2, 3, 9]);
        rig.Settle();

        Assert.Equal(["event 2 from 2 [others]", "event 2 from 2 [master]"], clients[0].Events);
        Assert.Equal(["event 11 from 2 [listed]"], clients[1].Events);
        Assert.Equal(["event 2 from 2 [others]", "event 11 from 2 [listed]"], clients[2].Events);
    }

    [Fact]
    public void Payload_values_keep_their_types_and_unknown_types_are_refused_before_sending()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(2);
        NetEventData? received = null;
        clients[1].Client.EventReceived += raised => received = raised;
        object?[] payload = [7, (byte)2, "", new[] { "a", "b" }, (short)-3, 1.5f, 2.5, 4L, true, null];

        // Raised first on purpose: had any part of it gone out, the receiver would hold two events
        // and the last assert would fail.
        Assert.Throws<Codec.NetCodecException>(() => clients[0].Client.RaiseEvent(1, [DateTime.Now], ReceiverGroup.All));
        clients[0].Client.RaiseEvent(1, payload, ReceiverGroup.All);
        rig.PumpUntil(() => received != null, "event");

        // The types are compared apart from the values, so that a short or byte coming back as an
        // int is caught; the null entry stays null in both lists.
        Assert.Equal(payload.Select(v => v?.GetType()), received!.Data.Select(v => v?.GetType()));
        Assert.Equal(payload, received.Data);
        Assert.Single(clients[1].Events);
    }
}

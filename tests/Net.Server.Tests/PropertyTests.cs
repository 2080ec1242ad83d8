/*
 * Checks how player properties and teams spread through a room, and which writes the server
 * refuses. Each test builds its own in-memory TestRig, seats two or three clients with RoomOf and
 * writes through SetPlayerProperties or SetTeam. The rig moves messages only when pumped, so an
 * assertion before Settle sees the state before the server answered, and one after it sees the
 * outcome. Refusals are collected from OperationRefused and compared with property tables that
 * must have stayed empty.
 */
using Brickfire.Net;

namespace Brickfire.Net.Server.Tests;

public class PropertyTests
{
    [Fact]
    public void Any_client_sets_any_players_properties_and_every_client_sees_them_after_the_echo()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        var changes = new List<string>();
        clients[2].Client.PlayerPropertiesChanged += (player, props) => changes.Add($"{player.ActorNumber}:{string.Join(",", props.Keys)}");
        var victim = clients[0].Client.CurrentRoom!.GetPlayer(3)!;

        clients[0].Client.SetPlayerProperties(victim, new Dictionary<string, object?> { ["death"] = 1, ["score"] = 0 });
        // The caller's own copy is still empty here: a write is not applied locally but waits for
        // the server's echo, which Settle brings in.
        Assert.Empty(victim.CustomProperties);
        rig.Settle();

        Assert.All(clients, c => Assert.Equal(1, c.Client.CurrentRoom!.GetPlayer(3)!.CustomProperties["death"]));
        // Both keys travel as one change, so the third client is notified once, with
        // "3:death,score", not once per key.
        Assert.Equal(["3:death,score"], changes);

        // A null value removes the key instead of storing null, hence the ContainsKey check below.
        clients[1].Client.SetPlayerProperties(clients[1].Client.CurrentRoom!.GetPlayer(3)!,
            new Dictionary<string, object?> { ["death"] = null });
        rig.Settle();
        Assert.False(clients[2].Client.LocalPlayer!.CustomProperties.ContainsKey("death"));
    }

    [Fact]
    public void Teams_live_under_the_service_key_with_per_team_lists()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(3);
        clients[0].Client.SetTeam(1);
        clients[1].Client.SetTeam(2);
        clients[2].Client.SetTeam(1);
        rig.Settle();

        var room = clients[1].Client.CurrentRoom!;
        Assert.Equal([1, 3], room.GetTeamMembers(1).Select(p => p.ActorNumber));
        Assert.Equal([2], room.GetTeamMembers(2).Select(p => p.ActorNumber));
        Assert.Equal((byte)2, clients[1].Client.LocalPlayer!.Team);
        Assert.Equal((byte)2, room.GetPlayer(2)!.CustomProperties[NetPlayer.TeamKey]);
    }

    [Fact]
    public void Nobody_sets_another_players_team()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(2);
        var refusals = new List<string>();
        clients[0].Client.OperationRefused += (_, text) => refusals.Add(text);

        // The "kill" entry rides along to show that a refusal covers the whole write: player 2
        // ends up with neither key.
        clients[0].Client.SetPlayerProperties(clients[0].Client.CurrentRoom!.GetPlayer(2)!,
            new Dictionary<string, object?> { [NetPlayer.TeamKey] = (byte)1, ["kill"] = 1 });
        rig.Settle();

        Assert.Equal(["Only a player sets his own team."], refusals);
        Assert.Empty(clients[1].Client.LocalPlayer!.CustomProperties);
    }

    [Fact]
    public void Property_limits_are_refused_with_a_reason()
    {
        using var rig = new TestRig(TransportKind.Memory);
        var clients = rig.RoomOf(2);
        var refusals = new List<string>();
        clients[0].Client.OperationRefused += (_, text) => refusals.Add(text);
        var me = clients[0].Client.LocalPlayer!;

        // Keys k0 to k32 make 33 entries, one past the limit of 32.
        var many = Enumerable.Range(0, 33).ToDictionary(i => $"k{i}", i => (object?)i);
        clients[0].Client.SetPlayerProperties(me, many);
        clients[0].Client.SetPlayerProperties(me, new Dictionary<string, object?> { [new string('k', 33)] = 1 });
        // The literal 1 is boxed as an int, so it is refused for its type although the number
        // would fit a byte.
        clients[0].Client.SetPlayerProperties(me, new Dictionary<string, object?> { [NetPlayer.TeamKey] = 1 });
        rig.Settle();

        Assert.Equal(["At most 32 properties are allowed.", "Property key must be 1 to 32 characters.",
            "The team property must be a byte."], refusals);
        Assert.Empty(clients[1].Client.CurrentRoom!.GetPlayer(1)!.CustomProperties);
    }
}

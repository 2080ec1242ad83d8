/*
 * Checks the player properties and team lists that the clients of a MatchRoom share, and what the
 * utilities do without a connection. A test writes on one client, calls Pump to deliver the
 * change, and often reads it back on the other client, which shows that the value travelled.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Match;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Match;

public class NetPropAndTeamTests
{
    [Fact]
    public void Missing_properties_read_as_zero_and_add_is_read_modify_write()
    {
        using var room = new MatchRoom();
        var victim = room.Master.CurrentRoom!.GetPlayer(2)!;
        Assert.Equal(0, NetPropUtil.GetProp(victim, NetPropUtil.PLAYER_DEATH_PROP));

        NetPropUtil.SetProp(room.Master, victim, NetPropUtil.PLAYER_DEATH_PROP, 4);
        room.Pump();
        // SetProp stores the value it is given, so adding means reading first. The Pump above has
        // delivered the 4, so this writes 4 + 1 = 5.
        NetPropUtil.SetProp(room.Master, victim, NetPropUtil.PLAYER_DEATH_PROP, NetPropUtil.GetProp(victim, "death") + 1);
        room.Pump();

        Assert.Equal(5, NetPropUtil.GetProp(room.Guest.LocalPlayer!, "death"));
    }

    [Fact]
    public void After_a_reset_kill_death_and_score_are_zero_for_every_player()
    {
        using var room = new MatchRoom();
        // Starting from 7 matters, because a property that was never set also reads as zero and
        // would hide a reset that did nothing.
        foreach (var player in room.Master.CurrentRoom!.Players)
        foreach (var key in new[] { "kill", "death", "score" })
            NetPropUtil.SetProp(room.Master, player, key, 7);
        room.Pump();

        foreach (var player in room.Master.CurrentRoom.Players)
        foreach (var key in new[] { "kill", "death", "score" })
            NetPropUtil.SetProp(room.Master, player, key, 0);
        room.Pump();

        foreach (var client in new[] { room.Master, room.Guest })
        foreach (var player in client.CurrentRoom!.Players)
            Assert.Equal([0, 0, 0], new[] { "kill", "death", "score" }.Select(key => NetPropUtil.GetProp(player, key)));
    }

    [Fact]
    public void Team_counts_follow_the_services_per_team_lists()
    {
        using var room = new MatchRoom();
        NetTeamUtil.SetPlayerTeam(room.Master, Team.red);
        NetTeamUtil.SetPlayerTeam(room.Guest, Team.blue);
        room.Pump();

        Assert.Equal(Team.blue, NetTeamUtil.GetPlayerTeam(room.Guest));
        Assert.Equal((1, 1), (NetTeamUtil.GetTeamCount(room.Guest, Team.red), NetTeamUtil.GetTeamCount(room.Guest, Team.blue)));

        NetTeamUtil.SetPlayerTeam(room.Guest, Team.red);
        room.Pump();
        // The guest's move must also take it off the blue list, so the counts go from (1, 1) to
        // (2, 0), read here on the master.
        Assert.Equal((2, 0), (NetTeamUtil.GetTeamCount(room.Master, Team.red), NetTeamUtil.GetTeamCount(room.Master, Team.blue)));
    }

    [Fact]
    public void Without_a_connection_the_utilities_do_nothing()
    {
        // No room is created here, and these overloads take no client. The writes must return
        // without throwing, and the reads must fall back to Team.none and 0.
        NetTeamUtil.SetPlayerRedTeam();
        NetEventUtil.SendEvent(NetEventTypeEnum.EndMatchEvent);
        Assert.Equal(Team.none, NetTeamUtil.GetPlayerTeam());
        Assert.Equal(0, NetTeamUtil.GetRedTeamCount());
    }
}

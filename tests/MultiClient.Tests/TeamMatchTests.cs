/*
 * Checks team assignment and team scoring with humans and bots on one map. The first test builds a
 * two against three match and expects the newcomer on the smaller side. The second runs a team
 * kill, a suicide and an enemy kill in turn, then ends the match; its score checks are cumulative,
 * so the order of the kills matters.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;
using static Brickfire.MultiClient.Tests.ClusterQueries;

namespace Brickfire.MultiClient.Tests;

public class TeamMatchTests
{
    private const string Map = "OldTown";
    private const string Mode = "TeamMatch";

    [Fact]
    public void PlayerWhoJoinsTwoBlueAndThreeRedIsBlueForEveryone()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", Map, Mode);
        var b = cluster.Join("Bob", Map, Mode);
        var humans = new[] { a.Team(), b.Team() };
        // Bots only top up what the humans left open: with one human in each team, one blue and
        // two red bots are added, which makes five rows.
        for (var i = humans.Count(t => t == Blue); i < 2; i++) a.Call<int>(nameof(ClientDriver.SpawnBot), Blue, "Blue" + i);
        for (var i = humans.Count(t => t == Red); i < 3; i++) a.Call<int>(nameof(ClientDriver.SpawnBot), Red, "Red" + i);
        cluster.AgreedRoster(5);

        var c = cluster.Join("Carl", Map, Mode);

        Assert.Equal(Blue, c.Team());
        var rows = cluster.AgreedRoster(6);
        Assert.Contains(rows, r => r.StartsWith(c.ViewId() + "|Carl|blue|", StringComparison.Ordinal));
        cluster.StepUntil(() => c.Get<int>(nameof(ClientDriver.TeamProperty)) == Blue, "Carl's team property blue");
    }

    [Fact]
    public void TeamKillSuicideAndTheTeamResultAreScoredAlikeEverywhere()
    {
        using var cluster = new MatchCluster();
        var players = new[] { cluster.Join("Alice", Map, Mode), cluster.Join("Bob", Map, Mode), cluster.Join("Carl", Map, Mode) };
        cluster.AgreedRoster(3);
        // Three players in two teams: two of them are team-mates.
        var (x, y) = players.SelectMany(p => players, (p, q) => (p, q)).First(pair => pair.p != pair.q && pair.p.Team() == pair.q.Team());
        var z = players.Single(p => p != x && p != y);
        var xTeam = x.Team();

        // The bot gives x a team-mate to kill, so y stays free for the suicide.
        var mate = players[0].Call<int>(nameof(ClientDriver.SpawnBot), xTeam, "Mate");
        cluster.AgreedRoster(4);
        cluster.PastSpawnProtection();

        x.Kill(mate, x.ViewId());
        // The triple is kills, score and deaths: a team kill costs 10 points and counts as no
        // kill.
        cluster.AllAgree(x.ViewId(), (0, -10, 0));
        cluster.AllAgree(mate, (0, 0, 1));
        Assert.Equal("Ally killed <color=red>-10</color>", x.Get<string>(nameof(ClientDriver.LastPrivateMessage)));
        Assert.Equal(0, x.Ledger("Gold"));

        y.Kill(y.ViewId(), y.ViewId());
        // A suicide adds a death but takes no points.
        cluster.AllAgree(y.ViewId(), (0, 0, 1));

        x.Kill(z.ViewId(), x.ViewId());
        // The enemy kill earns 10 points, which cancel the earlier -10, so the score is 0 with one
        // kill.
        cluster.AllAgree(x.ViewId(), (1, 0, 0));
        cluster.AllAgree(z.ViewId(), (0, 0, 1));
        Assert.All(players, p => Assert.Equal((xTeam == Red ? 1 : 0, xTeam == Blue ? 1 : 0),
            (p.Get<int>(nameof(ClientDriver.RedTeamScore)), p.Get<int>(nameof(ClientDriver.BlueTeamScore)))));
        Assert.Equal(10, x.Ledger("Gold"));

        // Only one game is told that time is up; the wait below proves that the end reaches the
        // others.
        players[0].Call(nameof(ClientDriver.ForceMatchTime), 0);
        cluster.StepUntil(() => players.All(p => p.Hud() == "EndMenu"), "the end menu everywhere");

        // y wins with x because they share a team, though y has no kill and, as checked below, is
        // paid nothing.
        Assert.Equal((1, 1, 0), (x.Ledger("TeamMatchWin"), y.Ledger("TeamMatchWin"), z.Ledger("TeamMatchWin")));
        Assert.True(x.Ledger("Gold") > 10, "the winner with a kill is paid on top of his kill");
        Assert.All(players, p => Assert.Equal(1, p.Ledger("GamesPlayed")));
        Assert.Equal((0, 0, 0), (y.Ledger("Gold"), y.Ledger("Diamonds"), y.Ledger("Experience")));
        Assert.Equal((0, 0, 0), (z.Ledger("Gold"), z.Ledger("Diamonds"), z.Ledger("Experience")));
    }
}

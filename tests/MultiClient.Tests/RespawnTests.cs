/*
 * Kills Alice in a team match and follows her respawn on both games. Only her game may open the
 * respawn menu; once she respawns, both must show her alive, at full health and armour, in her
 * team's area. Bob's nick carries markup to check how the killer's name is shown.
 */
using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;
using static Brickfire.MultiClient.Tests.ClusterQueries;

namespace Brickfire.MultiClient.Tests;

public class RespawnTests
{
    [Fact]
    public void OnlyTheVictimSeesTheRespawnMenuAndHisRespawnRevivesHimInHisTeamsAreaEverywhere()
    {
        using var cluster = new MatchCluster();
        var a = cluster.Join("Alice", "OldTown", "TeamMatch");
        var b = cluster.Join("<i>Bob</i>", "OldTown", "TeamMatch");
        cluster.AgreedRoster(2);
        cluster.PastSpawnProtection();
        var alice = a.ViewId();

        b.Kill(alice, b.ViewId());
        cluster.StepUntil(() => a.Hud() == "RespawnMenu", "Alice's respawn menu");
        cluster.StepUntil(() => cluster.Clients.All(c => State(c, alice).StartsWith("True|", StringComparison.Ordinal)), "Alice dead everywhere");
        Assert.Equal("Game", b.Hud());
        // Each '<' becomes "&lt;" while '>' stays, which is enough to keep the nick from being
        // read as a tag.
        Assert.Equal("&lt;i>Bob&lt;/i>", a.Get<string>(nameof(ClientDriver.RespawnKillerName)));

        // Moves her body on both games first, so the area field can turn True only through the
        // respawn.
        foreach (var client in cluster.Clients) client.Call(nameof(ClientDriver.MoveAway), alice);
        a.Call(nameof(ClientDriver.Respawn));

        cluster.StepUntil(() => cluster.Clients.All(c => State(c, alice) == "False|100|100|True"),
            () => "Alice alive in her team's area everywhere; seen: " + string.Join(", ", cluster.Clients.Select(c => State(c, alice))));
        Assert.Equal("Game", a.Hud());
    }

    private static string State(GameClient client, int viewId) => client.Call<string>(nameof(ClientDriver.CharacterState), viewId);
}

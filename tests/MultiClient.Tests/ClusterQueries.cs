using Brickfire.MultiClient.Tests.Client;
using Brickfire.MultiClient.Tests.Harness;

namespace Brickfire.MultiClient.Tests;

/// <summary>Short names for the driver's answers that the match tests read most.</summary>
internal static class ClusterQueries
{
    public const int Red = 1;
    public const int Blue = 2;

    public static int ViewId(this GameClient c) => c.Get<int>(nameof(ClientDriver.MyViewId));

    public static int Team(this GameClient c) => c.Get<int>(nameof(ClientDriver.MyTeam));

    public static string Hud(this GameClient c) => c.Get<string>(nameof(ClientDriver.HudView));

    public static int Ledger(this GameClient c, string kind) => c.Call<int>(nameof(ClientDriver.Ledger), kind);

    /// <summary>The judge (the attacker's own client, or the master for a bot) sends a hit that kills.</summary>
    public static void Kill(this GameClient judge, int victim, int attacker) => judge.Call(nameof(ClientDriver.Kill), victim, attacker);

    /// <summary>(kills, score, deaths) of one character in this client's roster.</summary>
    public static (int Kills, int Score, int Deaths) Counters(this GameClient c, int viewId)
    {
        var row = MatchCluster.Rows(c).Single(r => r.StartsWith(viewId + "|", StringComparison.Ordinal)).Split('|');
        return (int.Parse(row[3]), int.Parse(row[4]), int.Parse(row[5]));
    }

    /// <summary>Every game shows these counters for the character.</summary>
    public static void AllAgree(this MatchCluster cluster, int viewId, (int, int, int) expected) =>
        cluster.StepUntil(() => cluster.Clients.All(c => c.Counters(viewId) == expected), $"counters {expected} of {viewId} everywhere");
}

using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>Teams (under the networking service's own key) and this client's team scores.</summary>
public static class NetTeamUtil
{
    public static int redTeamScore;
    public static int blueTeamScore;

    /// <summary>The local character's team; read by nobody.</summary>
    public static Team CurrentTeam;

    /// <summary>While true, hits from team-mates are dropped; the game never switches it on.</summary>
    public static bool CurrentFriendlyFire;

    public static void SetPlayerRedTeam() => SetPlayerTeam(MatchNetwork.Client, Team.red);

    public static void SetPlayerBlueTeam() => SetPlayerTeam(MatchNetwork.Client, Team.blue);

    public static void SetPlayerNoneTeam() => SetPlayerTeam(MatchNetwork.Client, Team.none);

    public static Team GetPlayerTeam() => GetPlayerTeam(MatchNetwork.Client);

    public static int GetRedTeamCount() => GetTeamCount(MatchNetwork.Client, Team.red);

    public static int GetBlueTeamCount() => GetTeamCount(MatchNetwork.Client, Team.blue);

    public static void SetPlayerTeam(NetClient? client, Team team) => client?.SetTeam((byte)team);

    public static Team GetPlayerTeam(NetClient? client) => (Team)(client?.LocalPlayer?.Team ?? 0);

    public static int GetTeamCount(NetClient? client, Team team) =>
        client?.CurrentRoom?.GetTeamMembers((byte)team).Count ?? 0;
}

/*
 * Reads and writes teams through the network client, casting Team to and from a byte. The short
 * forms pass MatchNetwork.Client to the overloads, which accept null, so without a client setting
 * does nothing and counting gives 0.
 */
using Brickfire.Net;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match;

/// <summary>Teams under the networking service's own key.</summary>
public static class NetTeamUtil
{
    public static void SetPlayerRedTeam() => SetPlayerTeam(MatchNetwork.Client, Team.red);

    public static void SetPlayerBlueTeam() => SetPlayerTeam(MatchNetwork.Client, Team.blue);

    public static void SetPlayerNoneTeam() => SetPlayerTeam(MatchNetwork.Client, Team.none);

    public static Team GetPlayerTeam() => GetPlayerTeam(MatchNetwork.Client);

    public static int GetRedTeamCount() => GetTeamCount(MatchNetwork.Client, Team.red);

    public static int GetBlueTeamCount() => GetTeamCount(MatchNetwork.Client, Team.blue);

    public static void SetPlayerTeam(NetClient? client, Team team) => client?.SetTeam((byte)team);

    /// <summary>
    /// Without a client or a local player the result is the Team whose value is 0.
    /// </summary>
    public static Team GetPlayerTeam(NetClient? client) => (Team)(client?.LocalPlayer?.Team ?? 0);

    public static int GetTeamCount(NetClient? client, Team team) =>
        client?.CurrentRoom?.GetTeamMembers((byte)team).Count ?? 0;
}

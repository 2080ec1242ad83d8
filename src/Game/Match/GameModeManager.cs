using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>The room's mode record, and the team the local player joins for it.</summary>
public static class GameModeManager
{
    /// <summary>The room's mode; see <see cref="RoomMode"/>.</summary>
    public static ModeData? GetGameMode() => RoomMode.Current;

    public static ModeData? GetGameMode(NetClient? client) => RoomMode.Of(client);

    public static void InitGameMode()
    {
        switch (GetGameMode()?.type)
        {
            case ModeType.DeathMatch: JoinDeathMatch(); break;
            case ModeType.TeamMatch: JoinTeamMatch(); break;
            case ModeType.DuelMatch: JoinDuelMatch(); break;
            case ModeType.SurvivalMatch: JoinSurvivalMatch(); break;
        }
    }

    public static void JoinDeathMatch() => Join(Team.none);

    /// <summary>Blue when blue has fewer players than red, otherwise red.</summary>
    public static void JoinTeamMatch() => Join(NetTeamUtil.GetBlueTeamCount() < NetTeamUtil.GetRedTeamCount() ? Team.blue : Team.red);

    public static void JoinDuelMatch() => JoinTeamMatch();

    public static void JoinSurvivalMatch() => Join(Team.red);

    // The team property must name the team the local character was created with, which the driver
    // chose by counting characters; only a player without a character takes the mode's choice.
    private static void Join(Team modeChoice)
    {
        var character = RoomPlayersManager.Instance?.Me?.baseEntity;
        NetTeamUtil.SetPlayerTeam(MatchNetwork.Client, character != null ? character.team : modeChoice);
    }
}

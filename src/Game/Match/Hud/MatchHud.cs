using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

/// <summary>Every view of the match HUD, as built by <see cref="MatchHudBuilder"/>.</summary>
public sealed class MatchHud
{
    public required Canvas canvas;
    public required GameViewUI gameView;
    public required ChatViewUI chatView;
    public required RoomMenuEndData roomMenuEndData;
    public required RoomMenuRespawnData roomMenuRespawnData;
    public required RoomMenuPauseData roomMenuPauseData;
    public required RankViewUI leaderboardPanel;
    public required SceneObject teamLeaderBoardPanel;
    public required RankViewUI redTeamLeaderboard;
    public required RankViewUI blueTeamLeaderboard;

    /// <summary>The killer's model, seen through the respawn menu's window.</summary>
    public required ModelRenderManager killerModel;

    /// <summary>Where the score views read the match from while it runs.</summary>
    public required IScoreSource scores;

    private RankViewUI[] Boards => [leaderboardPanel, redTeamLeaderboard, blueTeamLeaderboard];

    public BaseViewUI pausePanel => roomMenuPauseData.Panel!;

    public RespawnViewUI respawnMenu => (RespawnViewUI)roomMenuRespawnData.Panel!;

    public BaseViewUI endMenu => roomMenuEndData.Panel!;

    /// <summary>Refreshes the boards that are up: the team pair or the all-players table.</summary>
    public void UpdateBoards(bool teamMatch)
    {
        if (teamMatch)
        {
            redTeamLeaderboard.UpdateList();
            blueTeamLeaderboard.UpdateList();
        }
        else
        {
            leaderboardPanel.UpdateList();
        }
    }

    /// <summary>Shows the scoreboards for the mode: the team pair in a team match, otherwise the all-players table; centred on the screen, or beside the menu card that is up.</summary>
    public void ShowBoards(bool teamMatch)
    {
        var offset = endMenu.IsVisible() || pausePanel.IsVisible() || respawnMenu.IsVisible()
            ? ScoreboardBuilder.BesideMenuOffset
            : Vector2.Zero;
        foreach (var board in new[] { teamLeaderBoardPanel, leaderboardPanel.GameObject })
            if (board.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = offset;
        teamLeaderBoardPanel.SetActive(teamMatch);
        leaderboardPanel.GameObject.SetActive(!teamMatch);
        UpdateBoards(teamMatch);
    }

    /// <summary>The boards show these standings until <see cref="FollowMatch"/>, whatever happens to the roster.</summary>
    public void Freeze(IScoreSource standings)
    {
        foreach (var board in Boards) board.scores = standings;
    }

    /// <summary>The boards read the running match again.</summary>
    public void FollowMatch() => Freeze(scores);

    /// <summary>Whether either scoreboard is up.</summary>
    public bool BoardsShown => teamLeaderBoardPanel.ActiveSelf || leaderboardPanel.GameObject.ActiveSelf;

    public void HideBoards()
    {
        teamLeaderBoardPanel.SetActive(false);
        leaderboardPanel.GameObject.SetActive(false);
    }

    /// <summary>Hides every menu panel, leaving the game view and chat as they are.</summary>
    public void HideMenus()
    {
        foreach (var panel in new[] { endMenu, respawnMenu, pausePanel })
            if (panel.IsVisible()) panel.Hide();
    }
}

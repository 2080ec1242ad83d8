using System.Numerics;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Preview;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Builds the match HUD on its own canvas. Drawing order, bottom first: game view, chat, menus,
/// scoreboards (over the menus' backdrop), the idle warning. Only the game view starts visible.
/// </summary>
public static class MatchHudBuilder
{
    public const string CanvasName = "HUD";
    public const int SortOrder = 10;

    public static MatchHud Build(IScoreSource? scores = null)
    {
        scores ??= RoomScoreSource.Shared;
        if (!Brickfire.Engine.Templates.Exists(HudTemplates.RankEntry)) HudTemplates.Register();
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        var gameView = GameViewBuilder.Build(canvas, scores);
        gameView.GameObject.AddComponent<TouchControlsView>().gameView = gameView;
        var chatView = ChatViewBuilder.Build(canvas);
        var end = MenuBuilder.BuildEnd(canvas);
        var respawn = MenuBuilder.BuildRespawn(canvas);
        var pause = MenuBuilder.BuildPause(canvas);
        var all = ScoreboardBuilder.BuildAllPlayers(canvas, scores);
        var (teams, red, blue) = ScoreboardBuilder.BuildTeams(canvas, scores);
        IdleWarningViewUI.Build(canvas);
        // Out of sight until the respawn menu places it in front of the camera.
        var killerModel = ModelRenderManager.Build(Vector3.Zero, Quaternion.Identity);
        killerModel.window = UiObjects.RectOf(respawn.killerWindow.Value!);
        return new MatchHud
        {
            canvas = canvas,
            gameView = gameView,
            chatView = chatView,
            roomMenuEndData = end,
            roomMenuRespawnData = respawn,
            roomMenuPauseData = pause,
            leaderboardPanel = all,
            teamLeaderBoardPanel = teams,
            redTeamLeaderboard = red,
            blueTeamLeaderboard = blue,
            scores = scores,
            killerModel = killerModel,
        };
    }
}

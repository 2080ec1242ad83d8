/*
 * Assembles the scoreboard panels in code and hands back their RankViewUI components, leaving it
 * to the caller to show them. Both public builders go through Table, which makes a panel, attaches
 * the view with its team filter and score source, adds the header and points the view at the
 * scroll list's content. The builders then pin each panel into place and deactivate the outermost
 * object.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Builds the scoreboards, centred on the screen: one table of all players, and a group holding a
/// red and a blue table for team matches. Both start hidden.
/// </summary>
public static class ScoreboardBuilder
{
    public static readonly Vector2 Size = new(620, 560);

    /// <summary>Where the boards sit while a menu card is up: right of the centre, leaving room for the card on the left.</summary>
    public static readonly Vector2 BesideMenuOffset = new(200, 0);

    public static RankViewUI BuildAllPlayers(Component canvas, IScoreSource scores)
    {
        var board = Table(canvas, "LeaderboardPanel", Size, null, Team.none, scores);
        Pin(board.GetComponent<RectTransform>()!, Centre, Vector2.Zero, Size);
        board.GameObject.SetActive(false);
        return board;
    }

    public static (SceneObject Group, RankViewUI Red, RankViewUI Blue) BuildTeams(Component canvas, IScoreSource scores)
    {
        var group = Group(canvas, "TeamLeaderBoardPanel", Centre, Vector2.Zero, Size);
        // Two halves and a gap of 10 fill the group's height: (560 - 10) / 2 = 275 each, red
        // against the top edge and blue against the bottom.
        var half = new Vector2(Size.X, (Size.Y - 10) / 2);
        var red = Table(group, "RedTeamLeaderboard", half, HudTexts.RedTeam, Team.red, scores);
        Pin(red.GetComponent<RectTransform>()!, TopCentre, Vector2.Zero, half);
        var blue = Table(group, "BlueTeamLeaderboard", half, HudTexts.BlueTeam, Team.blue, scores);
        Pin(blue.GetComponent<RectTransform>()!, BottomCentre, Vector2.Zero, half);
        // Only the group is switched off; neither table is deactivated itself, so activating the
        // returned group brings up the pair.
        group.GameObject.SetActive(false);
        return (group.GameObject, red, blue);
    }

    private static RankViewUI Table(Component parent, string name, Vector2 size, string? title, Team filter, IScoreSource scores)
    {
        var colour = filter switch
        {
            Team.red => Color.FromBytes(70, 26, 30, 235),
            Team.blue => Color.FromBytes(24, 36, 72, 235),
            _ => UiKit.PanelColour,
        };
        var panel = UiKit.Panel(parent, name, size, colour);
        var view = panel.GameObject.AddComponent<RankViewUI>();
        view.teamFilter = filter;
        view.scores = scores;

        const float headerHeight = 30;
        // A team table carries its team's name where the all-players table has the player caption.
        var nameCaption = title != null ? HudTexts.Localized(title) : HudTexts.Localized(HudTexts.Player);
        HudTemplates.Header(panel, headerHeight, "#", nameCaption, HudTexts.Localized(HudTexts.Kills),
            HudTexts.Localized(HudTexts.Deaths), HudTexts.Localized(HudTexts.Score));

        var list = UiKit.ScrollList(panel, "List", Vector2.Zero, 4);
        var listRect = list.GetComponent<RectTransform>()!;
        // The inset of 42 (30 + 12) keeps the rows clear of the header.
        listRect.Stretch(8, 8, headerHeight + 12, 8);
        list.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.2f);
        view.listViewTransform = list.Content!.Transform;
        return view;
    }
}

/*
 * Measures the laid-out rects of the HUD and the settings menu at several window sizes, looking
 * for controls that leave the window or cover each other. BuildAll() makes both at the given size;
 * Controls() then gathers the selectable widgets, hidden ones included, and AssertInside and
 * Overlap judge their rects. Both allow half a unit, so small rounding in the layout does not fail
 * a test.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Tests.Hud;

/// <summary>Every control of every screen lies inside the window, at the reference size and at a squarer, smaller one.</summary>
public class LayoutTests : HudFixture
{
    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 800, 600 }, { 1920, 1080 } };

    private SettingsMenuUI _settings = null!;

    private void BuildAll(int width, int height)
    {
        ScreenSize(width, height);
        BuildHud(() => _settings = SettingsMenuBuilder.Build());
        // Run a second time so that the layout is worked out again with the settings menu in
        // place, before any rect is read.
        ScreenSize(width, height);
    }

    private static List<RectTransform> Controls(SceneObject root) =>
        root.GetComponentsInChildren<Selectable>(includeInactive: true)
            .Select(s => s.GetComponent<RectTransform>()!).ToList();

    private static void AssertInside(UiRect outer, RectTransform rect)
    {
        var r = rect.Rect;
        const float slack = 0.5f;
        // With an outer right edge of 1280, a rect ending at 1280.4 passes and one ending at
        // 1280.6 fails.
        Assert.True(r.X >= outer.X - slack && r.Y >= outer.Y - slack && r.XMax <= outer.XMax + slack && r.YMax <= outer.YMax + slack,
            $"{rect.Name} at {r} leaves {outer}");
    }

    /// <summary>
    /// Both sides of the shared area must exceed 0.5, so rects that only touch, or share a strip of
    /// 100 by 0.3, do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Intersect(b) is { Width: > 0.5f, Height: > 0.5f };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EveryControlOfTheHudIsOnScreen(int width, int height)
    {
        BuildAll(width, height);
        var screen = Hud.canvas.RootRect;
        var controls = Controls(Hud.canvas.GameObject);
        // These two names make sure that the list holds a button of play and one of a menu; an
        // empty list would pass the loop below.
        Assert.Contains(controls, c => c.Name == "FireButton");
        Assert.Contains(controls, c => c.Name == "ResumeButton");
        foreach (var control in controls) AssertInside(screen, control);
        foreach (var control in Controls(_settings.GameObject)) AssertInside(screen, control);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void GameViewButtonsDoNotCoverEachOther(int width, int height)
    {
        BuildAll(width, height);
        // The joystick area and, below, the chat view are added by hand. Nothing may be listed
        // twice, or it would be reported as covering itself.
        var rects = Controls(Hud.gameView.GameObject).Concat([Hud.gameView.joystickArea!])
            .Select(r => (r.Name, r.Rect)).ToList();
        rects.Add(("ChatView", Hud.chatView.GetComponent<RectTransform>()!.Rect));
        for (var i = 0; i < rects.Count; i++)
        for (var j = i + 1; j < rects.Count; j++)
            Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} {rects[i].Rect} covers {rects[j].Name} {rects[j].Rect}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void MenuCardsAndScoreboardsSitSideBySideOnScreen(int width, int height)
    {
        BuildAll(width, height);
        var screen = Hud.canvas.RootRect;
        var board = Hud.leaderboardPanel.GetComponent<RectTransform>()!;
        foreach (var panel in new BaseViewUI[] { Hud.endMenu, Hud.respawnMenu, Hud.pausePanel })
        {
            // Clears the panel of the round before, so that one menu at a time is measured beside
            // the board.
            Hud.HideMenus();
            panel.Show();
            Hud.ShowBoards(false);
            AssertInside(screen, board);
            var card = panel.Transform.Children.Single(c => c.GameObject.Name == "Card").GameObject.GetComponent<RectTransform>()!;
            AssertInside(screen, card);
            Assert.False(Overlap(card.Rect, board.Rect), $"{panel.Name}'s card covers the scoreboard");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScoreboardsOverTheGameViewAreCentred(bool teamMatch)
    {
        BuildAll(1280, 720);
        Hud.HideMenus();
        Hud.ShowBoards(teamMatch);
        var board = teamMatch ? Hud.teamLeaderBoardPanel.GetComponent<RectTransform>()! : Hud.leaderboardPanel.GetComponent<RectTransform>()!;
        AssertInside(Hud.canvas.RootRect, board);
        Assert.Equal(Hud.canvas.RootRect.Center.X, board.Rect.Center.X, 1);
    }

    [Fact]
    public void TheGameViewKeepsItsCornersWhenTheWindowWidens()
    {
        BuildAll(1280, 720);
        var pause = Hud.gameView.pauseButton!.GetComponent<RectTransform>()!;
        // The distance to the right edge is compared, not the position, since the window's change
        // of shape from 16:9 to 64:27 moves the edge itself.
        var fromRight = Hud.canvas.RootRect.XMax - pause.Rect.XMax;
        ScreenSize(2560, 1080);
        Assert.Equal(fromRight, Hud.canvas.RootRect.XMax - pause.Rect.XMax, 2);
        Assert.Equal(Hud.canvas.RootRect.Center.X, Hud.gameView.timerText!.RectTransform.Rect.Center.X, 2);
    }
}

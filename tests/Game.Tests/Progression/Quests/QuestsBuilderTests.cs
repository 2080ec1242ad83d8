/*
 * Tests the quest and achievement screens as the full lobby builds them, with the game's own goal
 * lists. The scene callback makes a lobby with a hidden main menu and a navigation row, and
 * QuestsBuilder.Build adds the screens and their buttons. Rows appear only once the menu is shown;
 * a screen then opens from its button or from a request in LobbyScreens.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.Quests;

public class QuestsBuilderTests : QuestsFixture, IDisposable
{
    [Fact]
    public void TheLobbyBuildsItsRowsWhenTheMenuShowsAndOpensEachScreenFromItsButtonOrTheCommandLine()
    {
        // Filled in by the scene callback, so they can be used only after LoadScene has run it.
        SceneObject mainMenu = null!;
        QuestsBuilder.Screens screens = null!;
        RectTransform row = null!;
        SceneManager.Register(0, "Lobby", _ =>
        {
            new SceneObject("CoroutineActions").AddComponent<CoroutineActions>();
            var lobby = new SceneObject("LobbySceneManager").AddComponent<LobbySceneManager>();
            mainMenu = new SceneObject("MainMenu");
            // The menu starts hidden, so the test can prove that no rows are made before it shows.
            mainMenu.SetActive(false);
            lobby.mainMenu = mainMenu;
            row = UiObjects.CreateChild(UiObjects.CreateCanvas("Lobby Menu"), "Navigation");
            screens = QuestsBuilder.Build(new LobbyMenu(lobby, new LobbyNavigation(row)));
        });
        SceneManager.LoadScene(0);
        Frames(2);
        Assert.False(screens.Quests.isCreated || screens.Achievements.isCreated);

        mainMenu.SetActive(true);
        Frames(1);
        Assert.Equal(QuestsConfiguration.Quests().Count, Rows(screens.Quests.view!).Count);
        Assert.Equal(QuestsConfiguration.Achievements().Count, Rows(screens.Achievements.view!).Count);

        // Read in child order, so this also fixes that Quests stands before Achievements.
        var buttons = row.Transform.Children.Select(c => c.GameObject.GetComponentInChildren<TextLabel>()!.Text).ToArray();
        Assert.Equal(new[] { QuestsBuilder.QuestsCaption, QuestsBuilder.AchievementsCaption }, buttons);
        screens.Achievements.view!.openButton!.OnPointerClick(new PointerEvent(PointerEvent.MousePointerId));
        Assert.True(screens.Achievements.view.IsVisible());

        // Takes the place of a command-line request: the wanted screen is noted first, then
        // opened.
        LobbyScreens.Requested = LobbyScreen.Quests;
        LobbyScreens.OpenRequested();
        Assert.True(screens.Quests.view!.IsVisible());
        screens.Quests.view.GameObject.GetComponentsInChildren<Button>().Single(b => b.Name == "CloseButton")
            .OnPointerClick(new PointerEvent(PointerEvent.MousePointerId));
        Assert.False(screens.Quests.view.IsVisible());
        // Closing only hides the screen; its rows stay as they were built.
        Assert.Equal(QuestsConfiguration.Quests().Count, Rows(screens.Quests.view).Count);
    }

    public new void Dispose()
    {
        // The requested screen is static state and would otherwise carry over into later tests.
        LobbyScreens.Clear();
        base.Dispose();
    }
}

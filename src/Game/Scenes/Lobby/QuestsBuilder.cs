/*
 * Puts together the lobby's quest and achievement screens and the managers that fill them. Build
 * makes both through BuildScreens, then gives each one opening action, shared by its navigation
 * button and its LobbyScreens entry. Screen lays out one card for either kind of view and returns
 * the container for its rows. Each manager holds its goal list and its view, and its CreateEntries
 * is called when the main menu is first seen active and again at each opening.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's quest and achievement screens, each a card over a dark backdrop with its list and a
/// close button, hidden until opened from the lobby's navigation row. Their rows are built once the
/// lobby's menu shows, after its set-up has started the timers.
/// </summary>
public static class QuestsBuilder
{
    public const string CanvasName = "Quests Canvas";
    public const string QuestsCaption = "Quests";
    public const string AchievementsCaption = "Achievements";
    public static readonly Vector2 CardSize = new(920, 600);

    /// <summary>The managers of the two screens, their views on <c>view</c>.</summary>
    public sealed record Screens(QuestManager Quests, AchievementsManager Achievements);

    public static Screens Build(LobbyMenu menu)
    {
        var screens = BuildScreens(QuestsConfiguration.Quests(), QuestsConfiguration.Achievements());
        var (quests, achievements) = screens;
        // One action serves both the navigation button and the registered screen, so the two ways
        // in cannot drift apart.
        void OpenQuests() => Open(quests.CreateEntries, quests.view!);
        void OpenAchievements() => Open(achievements.CreateEntries, achievements.view!);
        quests.view!.openButton = menu.Navigation.Add("QuestsButton", QuestsCaption, OpenQuests);
        achievements.view!.openButton = menu.Navigation.Add("AchievementsButton", AchievementsCaption, OpenAchievements);
        LobbyScreens.Register(LobbyScreen.Quests, OpenQuests);
        LobbyScreens.Register(LobbyScreen.Achievements, OpenAchievements);
        // A missing main menu compares as null == true, which is false, so the wait goes on
        // instead of failing.
        CoroutineActions.WaitForConditionAndDoAction(() => menu.Manager.mainMenu?.ActiveInHierarchy == true, () =>
        {
            quests.CreateEntries();
            achievements.CreateEntries();
        });
        return screens;
    }

    /// <summary>Both screens, hidden, with managers holding the given lists; no rows yet.</summary>
    public static Screens BuildScreens(List<QuestManager.Data> quests, List<AchievementsManager.Data> achievements)
    {
        // The views refer to their row templates by name only, so the templates are registered
        // before any view is given one.
        GoalEntryBuilder.RegisterTemplates();
        var canvas = LobbyScreenStyle.HiddenCanvas(CanvasName);

        var questView = Screen<QuestViewUI, QuestEntry>(canvas, "QuestView", QuestsCaption, GoalEntryBuilder.QuestEntryTemplate, out var questRows);
        questView.questData.entryContainerTr = questRows;
        // The managers get objects of their own outside the canvas, so hiding a screen does not
        // deactivate its manager.
        var questManager = new SceneObject("QuestManager").AddComponent<QuestManager>();
        questManager.dataList = quests;
        questManager.view = questView;

        var achievementView = Screen<AchievementsMenuUI, AchievementsEntry>(canvas, "AchievementsView", AchievementsCaption,
            GoalEntryBuilder.AchievementsEntryTemplate, out var achievementRows);
        achievementView.achievementData.entryContainerTr = achievementRows;
        var achievementManager = new SceneObject("AchievementsManager").AddComponent<AchievementsManager>();
        achievementManager.dataList = achievements;
        achievementManager.view = achievementView;

        // Screen has already deactivated both screens, so turning the canvas on shows neither of
        // them.
        canvas.GameObject.SetActive(true);
        return new Screens(questManager, achievementManager);
    }

    /// <summary>
    /// Entries are created before the view shows, so an opening does not depend on the menu wait
    /// having run.
    /// </summary>
    private static void Open(Action createEntries, BaseViewUI view)
    {
        createEntries();
        view.Show();
    }

    /// <summary>
    /// The rows come back through an out parameter because each view type keeps its container in a
    /// different field, questData or achievementData.
    /// </summary>
    private static TView Screen<TView, TEntry>(Canvas canvas, string name, string title, string template, out Transform rows)
        where TView : GoalListViewUI<TEntry>, new() where TEntry : GoalEntry
    {
        var screen = Backdrop(canvas, name);
        var view = screen.GameObject.AddComponent<TView>();
        view.entryTemplate = template;
        var card = LobbyScreenStyle.Card(screen, CardSize, new Vector2(0, -24));
        Text(card, "Title", title, 38, TopCentre, new Vector2(0, -18), new Vector2(500, 50)).FontStyle = FontStyle.Bold;

        var closeSize = new Vector2(150, 50);
        var close = LobbyScreenStyle.CloseButton(card, closeSize);
        Pin(close.GetComponent<RectTransform>()!, TopRight, new Vector2(-20, -18), closeSize);
        close.OnClick.AddListener(view.Hide);

        // For the 920 by 600 card the list is 880 by 500. Raised 20 from the bottom it ends 80
        // below the card's top, clear of the title and close button, which end at 68. Keep these
        // numbers in step when resizing.
        var listSize = new Vector2(CardSize.X - 40, CardSize.Y - 100);
        var list = UiKit.ScrollList(card, "List", listSize, 8);
        Pin(list.GetComponent<RectTransform>()!, BottomCentre, new Vector2(0, 20), listSize);
        rows = list.Content!.Transform;
        screen.GameObject.SetActive(false);
        return view;
    }
}

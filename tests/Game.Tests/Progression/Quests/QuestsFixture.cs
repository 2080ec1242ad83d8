using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Quests;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.Quests;

/// <summary>
/// The economy's fresh store and hand-moved clock, with a lobby-like scene holding only the quest and
/// achievement screens; <see cref="Lobby"/> builds it again, as the lobby is rebuilt after a match.
/// </summary>
public abstract class QuestsFixture : EconomyFixture, IDisposable
{
    protected QuestsFixture()
    {
        EngineLoop.Reset();
        TimeManager.Initialize(isFirstLaunch: true);
    }

    /// <summary>A new lobby scene whose managers hold the given lists; the rows are built at once and both screens open.</summary>
    protected static QuestsBuilder.Screens Lobby(List<QuestManager.Data>? quests = null, List<AchievementsManager.Data>? achievements = null)
    {
        QuestsBuilder.Screens screens = null!;
        SceneManager.Register(0, "Lobby", _ =>
        {
            new SceneObject("CoroutineActions").AddComponent<CoroutineActions>();
            screens = QuestsBuilder.BuildScreens(quests ?? [], achievements ?? []);
        });
        SceneManager.LoadScene(0);
        screens.Quests.CreateEntries();
        screens.Achievements.CreateEntries();
        screens.Quests.view!.Show();
        screens.Achievements.view!.Show();
        Frames(1);
        return screens;
    }

    /// <summary>The rows on a screen, in order (rows being destroyed are already hidden).</summary>
    private static List<T> Rows<T>(Transform container) where T : GoalEntry =>
        container.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<T>()!).ToList();

    protected static List<QuestEntry> Rows(QuestViewUI view) => Rows<QuestEntry>(view.questData.entryContainerTr!);

    protected static List<AchievementsEntry> Rows(AchievementsMenuUI view) => Rows<AchievementsEntry>(view.achievementData.entryContainerTr!);

    /// <summary>A press on the row's button, as the pointer gives it (nothing happens while it is disabled).</summary>
    protected static void Press(GoalEntry row) => row.getButton!.OnPointerClick(new PointerEvent(PointerEvent.MousePointerId));

    protected static (string Progress, bool Takable, bool Taken) Shown(GoalEntry row) =>
        (row.progressText!.Text, row.getButton!.Interactable, row.completeToggle!.IsOn);

    protected int Warnings() => Logged.Count(l => l.Level == LogLevel.Warning);

    public new void Dispose()
    {
        EngineLoop.Reset();
        base.Dispose();
    }
}

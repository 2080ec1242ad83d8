using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// The lifetime achievements: builds their rows once; a row not yet reached waits and turns takable
/// as soon as its goal is reached, even while the screen is open.
/// </summary>
public sealed partial class AchievementsManager : SceneSingleton<AchievementsManager>
{
    public List<Data> dataList = new();
    public bool isCreated;
    public AchievementsMenuUI? view;
    /// <summary>The running waits of the rows not yet reached.</summary>
    public List<Routine?> waitList = new();

    public void CreateEntries()
    {
        if (isCreated) return;
        isCreated = true;
        waitList = new List<Routine?>();
        if (view == null)
        {
            Log.Warning("The achievements have no screen to show their rows on");
            return;
        }
        foreach (var data in dataList) CreateEntry(view, data);
    }

    private void CreateEntry(AchievementsMenuUI view, Data data)
    {
        var achievement = data.achievementData;
        var progress = achievement.GetProgress();
        var entry = view.CreateEntry();
        if (entry == null) return;
        GoalRows.Fill(entry, achievement, data.reward, progress);
        if (progress >= 1f && achievement.IsComplete())
        {
            GoalRows.ShowTaken(entry);
            return;
        }
        entry.Init(data.reward, false);
        entry.SetButton(progress >= 1f);
        GoalRows.ShowValue(entry, achievement);
        GoalRows.CompleteOnTake(entry, achievement);
        if (progress < 1f)
            waitList.Add(CoroutineActions.WaitForConditionAndDoAction(() => achievement.GetProgress() >= 1f, () => Reached(entry, achievement)));
    }

    // The row shows the goal reached, not the value it was built with.
    private static void Reached(AchievementsEntry entry, AchievementData achievement)
    {
        if (entry == null) return;
        entry.SetProgress(1f);
        GoalRows.ShowValue(entry, achievement);
        entry.SetButton(true);
    }
}

using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// The daily quests: builds their rows once and, while active, starts every quest over when a new
/// calendar day begins (the quest timer), then builds the rows again.
/// </summary>
public sealed partial class QuestManager : SceneSingleton<QuestManager>
{
    public List<Data> dataList = new();
    public bool isCreated;
    public QuestViewUI? view;

    // The day check runs only once the rows exist.
    protected override void Initialize() => Enabled = isCreated;

    public void CreateEntries()
    {
        if (isCreated) return;
        isCreated = true;
        Enabled = true;
        if (view == null)
        {
            Log.Warning("The quests have no screen to show their rows on");
            return;
        }
        foreach (var data in dataList) CreateEntry(view, data);
    }

    protected override void Update()
    {
        if (TimeManager.Quest.IsNextDayReached()) StartOver();
    }

    /// <summary>A new day: every quest counts from now and may be taken again.</summary>
    public void StartOver()
    {
        TimeManager.Quest.Time_SetFirstTaken(TimeSpan.Zero);
        foreach (var data in dataList) data.questData.ResetProgress();
        view?.ClearEntries();
        isCreated = false;
        CreateEntries();
    }

    private static void CreateEntry(QuestViewUI view, Data data)
    {
        var quest = data.questData;
        var progress = quest.GetProgress();
        var entry = view.CreateEntry();
        if (entry == null) return;
        GoalRows.Fill(entry, quest, data.reward, progress);
        if (progress >= 1f && quest.IsComplete())
        {
            GoalRows.ShowTaken(entry);
            return;
        }
        entry.Init(data.reward, false);
        entry.SetButton(progress >= 1f);
        GoalRows.ShowValue(entry, quest);
        if (progress >= 1f) GoalRows.CompleteOnTake(entry, quest);
    }
}

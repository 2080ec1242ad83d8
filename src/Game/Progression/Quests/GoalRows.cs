using System.Globalization;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Progression.Quests;

/// <summary>How the quest and achievement lists fill a row from its goal.</summary>
internal static class GoalRows
{
    public const string CompletedText = "Completed!";

    /// <summary>Bar, icon, description and reward of a new row.</summary>
    public static void Fill(GoalEntry entry, GoalData goal, Currency reward, float progress)
    {
        entry.SetProgress(progress);
        entry.reward = reward;
        entry.ShowReward(goal.description ?? "");
    }

    public static void ShowValue(GoalEntry entry, GoalData goal) =>
        entry.SetProgressText(string.Format(CultureInfo.InvariantCulture, "{0}/{1}", goal.GetCurrentValue(), goal.valueToReach));

    public static void ShowTaken(GoalEntry entry)
    {
        entry.Init(entry.reward, true);
        entry.SetProgressText(CompletedText);
    }

    /// <summary>After the row's own payment: the goal is marked taken. A payment that failed marks nothing.</summary>
    public static void CompleteOnTake(GoalEntry entry, GoalData goal) =>
        entry.getButton?.OnClick.AddListener(() =>
        {
            if (!entry.isTaken) return;
            goal.Complete();
            entry.SetButton(false);
            entry.SetProgressText(CompletedText);
        });
}

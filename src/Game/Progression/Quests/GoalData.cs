using Brickfire.Game.Persistence;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// What quests and achievements share: a goal on one profile statistic, identified by the hash of
/// its description, and a mark in the preference store once its reward is taken.
/// </summary>
public abstract class GoalData
{
    public const int TakenMark = 1;

    public int valueToReach;
    /// <summary>Shown on the row and used as the goal's identity: goals with one description share their state.</summary>
    public string description = "";

    protected int Id => DescriptionHash.Of(description ?? "");

    /// <summary>The key of the reward-taken mark.</summary>
    protected abstract string CompletedKey { get; }

    public abstract int GetCurrentValue();

    /// <summary>0 to 1; a goal of nothing (valueToReach 0 or less) is reached at once.</summary>
    public float GetProgress() =>
        valueToReach <= 0 ? 1f : Math.Clamp(GetCurrentValue() / (float)valueToReach, 0f, 1f);

    public bool IsComplete() => CacheUtil.Get(CompletedKey, 0) == TakenMark;

    public virtual void Complete() => CacheUtil.Set(CompletedKey, TakenMark);
}

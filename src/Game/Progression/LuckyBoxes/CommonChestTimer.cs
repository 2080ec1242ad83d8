namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>How long the player waits for the next free common box after opening one free.</summary>
public sealed class CommonChestTimer
{
    public int rewardDelayInHours;
    public int rewardDelayInMinutes;
    public int rewardDelayInSeconds;

    public TimeSpan Span => new(rewardDelayInHours, rewardDelayInMinutes, rewardDelayInSeconds);
}

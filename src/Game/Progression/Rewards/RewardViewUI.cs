using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>The rewards screen: the daily reward's rows and the timed rewards' rows, made from one row template.</summary>
public sealed class RewardViewUI : BaseViewUI
{
    public Button? closeButton;
    public string entryTemplate = "";
    public readonly RewardEntryList dailyReward = new();
    public readonly RewardEntryList timeReward = new();

    /// <summary>Starts with empty lists; the close button hides the screen (the lobby's button shows it).</summary>
    public void Create()
    {
        dailyReward.Clear();
        timeReward.Clear();
        closeButton?.OnClick.AddListener(Hide);
    }

    public RewardEntry? CreateDailyEntry() => Made(dailyReward.Create(entryTemplate));

    public RewardEntry? CreateTimeEntry() => Made(timeReward.Create(entryTemplate));

    public void ClearTimeEntry() => timeReward.Clear();

    private RewardEntry? Made(RewardEntry? entry)
    {
        if (entry == null) Log.Warning($"{Name}: no row could be made from the template '{entryTemplate}'");
        return entry;
    }
}

using Brickfire.Game.Framework;
using Brickfire.Game.Menus;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>
/// The daily reward: a fixed sequence of days, the next of which can be taken once a new calendar
/// day has begun since the last one. The sequence does not repeat and a missed day loses nothing.
/// </summary>
public sealed partial class DailyRewardManager : SceneSingleton<DailyRewardManager>
{
    /// <summary>The number of the last day taken.</summary>
    public const string DayKey = "Daily Reward Day Key";
    public static readonly CountedText DayText = new("{0} Day", "{0} Days");
    public static readonly TimeSpan TakenWait = TimeSpan.FromHours(24);

    public List<Data> dataList = new();
    public RewardViewUI? view;

    public static int TakenDays => CacheUtil.Get(DayKey, 0);

    protected override void Start() => CreateEntries();

    public void CreateEntries()
    {
        if (view == null) return;
        foreach (var data in dataList)
        {
            var entry = view.CreateDailyEntry();
            if (entry == null) return;
            var waiting = TakenDays < data.day;
            entry.SetTaken(!waiting);
            if (waiting)
            {
                entry.OnClickGet(() => Take(data, entry));
                CoroutineActions.WaitForConditionAndDoAction(() => IsTakable(data), entry.Enable);
            }
            entry.Show(data.currencyType, data.rewardValue, DayText.For(data.day));
        }
    }

    /// <summary>The day is the next of the sequence and its calendar day has come.</summary>
    public static bool IsTakable(Data data) => data.day == TakenDays + 1 && TimeManager.DailyReward.IsDayReached();

    /// <summary>Pays the day when it is takable; any other click does nothing.</summary>
    public void Take(Data data, RewardEntry entry)
    {
        if (!IsTakable(data)) return;
        entry.SetTaken(true);
        CacheUtil.Set(DayKey, TakenDays + 1);
        TimeManager.DailyReward.Time_SetAsTaken(TakenWait);
        RewardPayment.Pay(data.currencyType, data.rewardValue);
    }
}

using Brickfire.Engine;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>
/// The timed rewards of the day: each is due once its span has passed since the day's instant, and
/// the list starts over on every new calendar day. Rows are matched to the taken count by position.
/// </summary>
public sealed partial class TimeRewardManager : SceneSingleton<TimeRewardManager>
{
    /// <summary>How many timed rewards were taken since the last start-over.</summary>
    public const string CountKey = "Time Reward Timer Key";
    // "Min" is short for both forms; a translation may still tell them apart.
    public static readonly CountedText MinutesText = new("{0} Min", "{0} Min");

    public List<Data> dataList = new();
    public RewardViewUI? view;
    public bool isCreated;
    public List<Routine?> waitList = new();

    public static int TakenCount => CacheUtil.Get(CountKey, 0);

    protected override void Initialize()
    {
        foreach (var data in dataList)
            data.timeSpan = new TimeSpan(data.timeOfReward[0], data.timeOfReward[1], data.timeOfReward[2]);
    }

    protected override void Start() => CreateEntries();

    public void CreateEntries()
    {
        if (isCreated || view == null) return;
        isCreated = true;
        waitList = new List<Routine?>();
        var count = TakenCount;
        for (var i = 0; i < dataList.Count; i++)
        {
            var data = dataList[i];
            var entry = view.CreateTimeEntry();
            if (entry == null) return;
            entry.SetTaken(i < count);
            if (i >= count)
            {
                entry.OnClickGet(() => Take(data, entry));
                waitList.Add(CoroutineActions.WaitForConditionAndDoAction(() => IsDue(data), entry.Enable));
            }
            var minutes = data.timeSpan.Hours * 60 + data.timeSpan.Minutes;
            entry.Show(data.currencyType, data.rewardValue, MinutesText.For(minutes));
        }
    }

    /// <summary>The reward's span has passed since the day's instant.</summary>
    public static bool IsDue(Data data) => data.timeSpan.TotalSeconds <= -TimeManager.TimeReward.Time_Difference().TotalSeconds;

    /// <summary>The first take of the day moves the instant to now + the taken span; a taken row pays no more.</summary>
    public void Take(Data data, RewardEntry entry)
    {
        if (entry.IsTaken || !entry.IsEnabled) return;
        entry.SetTaken(true);
        if (TakenCount == 0) TimeManager.TimeReward.Time_SetFirstTaken(data.timeSpan);
        CacheUtil.Set(CountKey, TakenCount + 1);
        RewardPayment.Pay(data.currencyType, data.rewardValue);
    }

    // Nothing to watch before the rows exist.
    protected override void Update()
    {
        if (isCreated && TimeManager.TimeReward.IsNextDayReached()) StartOver();
    }

    // A new calendar day: every row is due again, counted from now.
    private void StartOver()
    {
        TimeManager.TimeReward.Time_SetFirstTaken(TimeSpan.Zero);
        CacheUtil.Set(CountKey, 0);
        view?.ClearTimeEntry();
        isCreated = false;
        foreach (var wait in waitList) CoroutineActions.Stop(wait);
        waitList.Clear();
        CreateEntries();
    }
}

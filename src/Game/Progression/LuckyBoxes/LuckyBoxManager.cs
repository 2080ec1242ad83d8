using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>
/// The three lucky boxes: their prices, reward tables and strip values. An opening draws first,
/// then pays (keys, or the free box's timer) and records the drawn reward as pending in one saved
/// step; the reward is credited when the strip stops, or on the next start if the game was closed
/// in between.
/// </summary>
public sealed class LuckyBoxManager : SceneSingleton<LuckyBoxManager>
{
    public const string RewardTextStart = "You got ";
    public const string RewardTextEnd = "!";

    public LuckyBoxEntity? luckyBoxEntity;
    public LuckyBoxUI? luckyBoxUI;
    public int commonKeyCost;
    public int rareKeyCost;
    public int epicKeyCost;
    public CommonChestTimer commonChestTimer = new();
    public RollData rollData = new();
    public List<Reward> commonRewards = [];
    public List<Reward> rareRewards = [];
    public List<Reward> epicRewards = [];

    public RollType currentRollType;
    public Reward? rolledReward;
    public bool isFree;

    /// <summary>Draws the rewards; tests give a seeded one.</summary>
    public Random random = new();

    /// <summary>
    /// Whether the owned items are loaded and the timers set up; until then nothing is credited or
    /// opened, so a pending item cannot be written over an owned-item list not yet read.
    /// </summary>
    public Func<bool> isReady = static () => true;

    private bool _initialised;

    public IReadOnlyList<Reward> CurrentRewards => GetRewards(currentRollType);

    public IReadOnlyList<Reward> GetRewards(RollType rollType) => rollType switch
    {
        RollType.Rare => rareRewards,
        RollType.Epic => epicRewards,
        _ => commonRewards,
    };

    public int GetKeyCost(RollType rollType) => rollType switch
    {
        RollType.Rare => rareKeyCost,
        RollType.Epic => epicKeyCost,
        _ => commonKeyCost,
    };

    /// <summary>The box is being opened or an opening waits to be credited.</summary>
    public bool IsBusy => PendingReward.Exists || (luckyBoxUI != null && luckyBoxUI.isRoll);

    protected override void Update() => IsInitialised();

    /// <summary>Credits an opening left unfinished by the last run, then wakes the lobby chest.</summary>
    public void InitLuckyBox()
    {
        if (PendingReward.Exists)
        {
            var reward = PendingReward.Load();
            if (reward != null) Credit(reward);
            else
            {
                PendingReward.Clear();
                MatchServices.Game.SavePreferences();
            }
        }
        if (luckyBoxEntity != null) luckyBoxEntity.Launch();
    }

    /// <summary>The common box's button: free while the lucky-box timer is due, else for keys.</summary>
    public bool OnClickOpen(RollType rollType)
    {
        var free = rollType == RollType.Common && IsInitialised() && TimeManager.LuckyBox.IsNewRewardAvailable();
        return StartRolling(rollType, free);
    }

    /// <summary>
    /// Draws a reward of the box; only when one is drawn are the keys taken (or the free box's timer
    /// restarted) and the reward kept as pending, saved together, before the strip runs. False when
    /// nothing was opened: not ready, busy, no eligible reward, a free box not due, too few keys.
    /// </summary>
    public bool StartRolling(RollType rollType, bool isFree)
    {
        if (!IsInitialised() || IsBusy) return false;
        if (isFree && (rollType != RollType.Common || !TimeManager.LuckyBox.IsNewRewardAvailable()))
        {
            Log.Warning($"The {rollType} box is not free now");
            return false;
        }
        var reward = Draw(GetRewards(rollType), random);
        if (reward == null)
        {
            Log.Warning($"The {rollType} box has no reward left to draw; nothing is taken");
            return false;
        }
        if (!isFree && !CurrencyManager.RemoveCurrency(CurrencyType.KEYS, GetKeyCost(rollType))) return false;
        // A free box restarts its timer with the opening itself, so closing the game mid-roll cannot make it free twice.
        if (isFree) TimeManager.LuckyBox.Time_SetWaitTime(commonChestTimer.Span);
        PendingReward.Store(reward);
        MatchServices.Game.SavePreferences();

        currentRollType = rollType;
        this.isFree = isFree;
        rolledReward = reward;
        AudioManager.Instance.PlayButtonSound(ButtonType.buyButton);
        if (luckyBoxUI == null)
        {
            OnRollCompleted();
            return true;
        }
        // The strip runs on the screen, so it must be up (a box opened from outside it).
        if (!luckyBoxUI.IsVisible()) luckyBoxUI.Show();
        luckyBoxUI.StartRoll(reward, rollData.velocity, rollData.totalDistance, rollData.minVelocity,
            rollData.beginSlowingDistance, rollData.endSlowingDistance);
        return true;
    }

    /// <summary>The strip stopped on the drawn reward: credit it and announce it.</summary>
    public void OnRollCompleted()
    {
        if (rolledReward == null || !PendingReward.Exists) return;
        Credit(rolledReward);
    }

    public void OnClickLuckyBox() => luckyBoxUI?.Show();

    /// <summary>
    /// A reward drawn from the eligible ones (no item already owned, a positive weight) with chances
    /// in proportion to their weights; none when nothing is eligible.
    /// </summary>
    public static Reward? Draw(IReadOnlyList<Reward> table, Random random)
    {
        var eligible = table.Where(r => r.IsEligible()).ToList();
        if (eligible.Count == 0) return null;
        var r = random.NextDouble() * CalculateTotalProbability(eligible);
        foreach (var reward in eligible)
        {
            r -= reward.probability;
            if (r <= 0) return reward;
        }
        // Rounding can leave a sliver past the last weight.
        return eligible[^1];
    }

    public static float CalculateTotalProbability(IEnumerable<Reward> list) => list.Sum(r => r.probability);

    private bool IsInitialised()
    {
        if (_initialised || !isReady()) return _initialised;
        _initialised = true;
        InitLuckyBox();
        return true;
    }

    private static void Credit(Reward reward)
    {
        reward.ApplyReward();
        PendingReward.Clear();
        MatchServices.Game.SavePreferences();
        DialogDirector.Instance?.RewardResult(RewardTextStart + reward.GetValue() + RewardTextEnd, null);
    }
}

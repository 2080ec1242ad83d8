using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Services.Adverts;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Progression.Rewards;

/// <summary>
/// The reward box's payment: a rewarded video watched to the end pays the reward and starts the
/// delay; a video closed early pays nothing and the box stays due.
/// </summary>
public sealed class RewardBoxManager : SceneSingleton<RewardBoxManager>
{
    public int delayInHours;
    public int delayInMinutes;
    public int delayInSeconds;
    public Currency reward = new(CurrencyType.GOLD, 0);
    /// <summary>The advert manager; the game's own when none is given.</summary>
    public AdsManager? ads;

    private AdsManager Ads => ads ?? AdsManager.Instance;

    public TimeSpan Delay => new(delayInHours, delayInMinutes, delayInSeconds);

    /// <summary>Has the next video ready before the player asks for it.</summary>
    public void PrepareVideo() => Ads.LoadRewardVideo();

    public void ShowRewardVideo()
    {
        AnalyticsManager.LogEvent(GameServiceId.event_video_reward, "reward", reward.type + " " + reward.amount);
        var ads = Ads;
        ads.SetRewardVideoListener(RewardSuccessAction, RewardClosedAction);
        var loaded = ads.RewardVideo?.IsLoaded() == true;
        ads.ShowRewardVideo();
        // A video that failed to load is asked for again, so the next try can show one.
        if (!loaded) ads.LoadRewardVideo();
    }

    /// <summary>Pays only while the box is due, so a repeated notice cannot pay twice.</summary>
    public void RewardSuccessAction()
    {
        if (!TimeManager.RewardBox.IsRewardAvailable()) return;
        TimeManager.RewardBox.SetWaitTime(Delay);
        RewardPayment.Pay(reward.type, reward.amount);
        AudioManager.Instance.PlaySound(AudioManager.Instance.buttonShopSound);
    }

    /// <summary>The box's video is over: later videos are not the box's, and the next one is loaded.</summary>
    public void RewardClosedAction()
    {
        var ads = Ads;
        ads.SetRewardVideoListener(null, null);
        ads.InitRewardVideo();
        ads.LoadRewardVideo();
    }
}

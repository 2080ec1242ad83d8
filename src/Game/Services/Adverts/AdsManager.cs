using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// The game's one way to adverts: keeps one interstitial and one rewarded video, loads them ahead
/// of time, shows them only when loaded, and hands their notices to the game on the main thread.
/// Ours are house adverts (<see cref="HouseAdvert"/>), loaded on a background task like a real
/// network's. Create it and call <see cref="Initialize"/> on the main thread.
/// </summary>
public sealed class AdsManager
{
    public string androidRewardVideoID = "brickfire-house-reward-video";
    public string androidRewardVideoTestID = "brickfire-house-reward-video-test";
    public string androidInterstitialID = "brickfire-house-interstitial";
    public string androidInterstitialTestID = "brickfire-house-interstitial-test";
    public List<string> testDeviceID = new();

    public Action? OnInterstitialLoadedAction;
    public Action? OnInterstitialFailedAction;
    public Action? OnInterstitialClosedAction;
    public Action? OnRewardVideoSuccessAction;
    public Action? OnRewardVideoClosedAction;

    /// <summary>A full-screen black panel shown under an interstitial; the lobby sets its own, a match clears it.</summary>
    public SceneObject? BlackBackground;

    public float interstitialCloseDelay = HouseInterstitial.DefaultCloseDelay;

    /// <summary>
    /// Seconds of play before the first interstitial and between two of them: the save file's delay.
    /// Tests set their own.
    /// </summary>
    public Func<float> delayBetweenInterstitials = InterstitialDelay.FromSaveFile;

    /// <summary>Real seconds since the start, for the spacing of interstitials; tests move it.</summary>
    public Func<double> realTime = () => Time.RealtimeSinceStartup;

    private double? _firstMatchStarted;
    private double? _lastInterstitialShown;
    public float rewardVideoLength = HouseRewardedVideo.DefaultLength;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    private static AdsManager? _instance;

    private readonly AdvertLoading _loading;
    private MainThreadQueue? _queue;
    // Written on the main thread, read by the loading tasks' notices.
    private volatile HouseInterstitial? _interstitialAd;
    private volatile HouseRewardedVideo? _rewardVideoAd;

    public AdsManager(AdvertLoading? loading = null) => _loading = loading ?? new AdvertLoading();

    /// <summary>The game's manager, made and initialised on first use (on the main thread).</summary>
    public static AdsManager Instance
    {
        get
        {
            // A manager whose main-thread queue went with a finished engine run starts afresh.
            if (_instance is { _queue.IsDestroyed: false }) return _instance;
            var ads = new AdsManager();
            ads.Initialize();
            return _instance = ads;
        }
    }

    /// <summary>The current interstitial, replaced by <see cref="InitInterstitial"/>.</summary>
    public HouseInterstitial? Interstitial => _interstitialAd;

    /// <summary>The current rewarded video, replaced by <see cref="InitRewardVideo"/>.</summary>
    public HouseRewardedVideo? RewardVideo => _rewardVideoAd;

    public void Initialize()
    {
        _queue = MainThreadQueue.Instance;
        InitInterstitial();
        InitRewardVideo();
        OnInterstitialFailedAction = HideBlackBackground;
        OnInterstitialClosedAction = HideBlackBackground;
    }

    public AdRequest GetAdRequest() => new(testDeviceID.ToArray());

    public void InitInterstitial()
    {
        Log.Info("InitInterstitial()");
        var ad = new HouseInterstitial(IsDebugBuild ? androidInterstitialTestID : androidInterstitialID, _loading) { CloseDelay = interstitialCloseDelay };
        // Load notices of an advert that has since been replaced are stale; a close always counts,
        // as the replaced one may still be on screen.
        ad.OnAdLoaded += () =>
        {
            Log.Info("OnInterstitialLoaded()");
            if (ad == _interstitialAd) OnMainThread(() => OnInterstitialLoadedAction);
        };
        ad.OnAdFailedToLoad += reason =>
        {
            Log.Info("OnInterstitialFailed()");
            if (ad == _interstitialAd) OnMainThread(() => OnInterstitialFailedAction);
        };
        ad.OnAdClosed += () =>
        {
            Log.Info("OnInterstitialClosed()");
            OnMainThread(() => OnInterstitialClosedAction);
        };
        _interstitialAd = ad;
    }

    public void LoadInterstitial()
    {
        Log.Info("LoadInterstitial()");
        if (_interstitialAd != null && !_interstitialAd.IsLoaded()) _interstitialAd.LoadAd(GetAdRequest());
    }

    /// <summary>A fresh interstitial, loading.</summary>
    public void PrepareInterstitial()
    {
        InitInterstitial();
        LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        Log.Info("ShowInterstitial()");
        if (_interstitialAd == null || !_interstitialAd.IsLoaded()) return;
        // A newcomer plays a while before his first advert, and nobody sits through one after nearly every match.
        var now = realTime();
        var delay = delayBetweenInterstitials();
        var seconds = delay.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_firstMatchStarted is not { } firstMatch || now - firstMatch < delay)
        {
            Log.Info("Interstitial skipped: less than " + seconds + " s since the first match began");
            return;
        }
        if (now - _lastInterstitialShown < delay)
        {
            Log.Info("Interstitial skipped: the last one was shown less than " + seconds + " s ago");
            return;
        }
        _lastInterstitialShown = now;
        if (BlackBackground != null) BlackBackground.SetActive(true);
        _interstitialAd.Show();
    }

    /// <summary>A match has started; the first one of the game starts the wait for the first interstitial.</summary>
    public void NoteMatchStarted() => _firstMatchStarted ??= realTime();

    public void SetInterstitialListener(Action? onSuccessAction, Action? onFailedAction, Action? onClosedAction)
    {
        OnInterstitialLoadedAction = onSuccessAction;
        OnInterstitialFailedAction = onFailedAction;
        OnInterstitialClosedAction = onClosedAction;
    }

    public void InitRewardVideo()
    {
        Log.Info("InitRewardVideo");
        var ad = new HouseRewardedVideo(IsDebugBuild ? androidRewardVideoTestID : androidRewardVideoID, _loading) { Length = rewardVideoLength };
        ad.OnAdFailedToLoad += _ => Log.Info("OnRewardVideoFailed()");
        ad.OnAdOpening += () =>
        {
            Log.Info("OnRewardVideoOpening()");
            AnalyticsManager.LogEvent("ads_event", "reward_video", "opening");
        };
        ad.OnUserEarnedReward += () =>
        {
            Log.Info("OnRewardVideoSuccess()");
            OnMainThread(() => OnRewardVideoSuccessAction);
        };
        ad.OnAdClosed += () =>
        {
            Log.Info("OnRewardVideoClosed()");
            OnMainThread(() => OnRewardVideoClosedAction);
        };
        ad.OnAdLoaded += () => Log.Info("OnRewardVideoLoaded()");
        ad.OnAdFailedToShow += () => Log.Info("OnRewardVideoFailedToShow()");
        _rewardVideoAd = ad;
    }

    public void LoadRewardVideo()
    {
        Log.Info("LoadRewardVideo()");
        if (_rewardVideoAd == null) return;
        if (_rewardVideoAd.IsLoaded())
        {
            Log.Info("RewardVideo Is Already Loaded");
            return;
        }
        Log.Info("RewardVideo Load");
        _rewardVideoAd.LoadAd(GetAdRequest());
    }

    public void ShowRewardVideo()
    {
        Log.Info("ShowRewardVideo()");
        if (_rewardVideoAd == null || !_rewardVideoAd.IsLoaded())
        {
            Log.Info("RewardVideo Is Not Loaded To Show");
            return;
        }
        Log.Info("RewardVideo Show");
        _rewardVideoAd.Show();
    }

    public void SetRewardVideoListener(Action? onSuccessAction, Action? onClosedAction)
    {
        Log.Info("SetRewardVideoListener()");
        OnRewardVideoSuccessAction = onSuccessAction;
        OnRewardVideoClosedAction = onClosedAction;
    }

    private void HideBlackBackground()
    {
        if (BlackBackground != null) BlackBackground.SetActive(false);
    }

    // The callback is looked up when the task runs, so a listener set in between is the one called.
    private void OnMainThread(Func<Action?> callback)
    {
        var queue = _queue;
        if (queue is null)
        {
            Log.Error("AdsManager was not initialised; an advert notice is lost");
            return;
        }
        // A destroyed queue means the engine run is over: nothing is left to tell.
        if (queue.IsDestroyed) return;
        queue.AddTask(() => callback()?.Invoke());
    }
}

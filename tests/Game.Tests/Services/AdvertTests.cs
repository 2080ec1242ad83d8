/*
 * Tests loading, showing and closing house adverts, with the test in control of both clocks. Frame
 * time moves through Seconds and drives the close delay and the video; the gap between
 * interstitials reads _now, which changes only when a test sets it. A load finishes on a
 * background task and its listener callbacks wait for the next frame, so tests call Loaded, then
 * Frames, and then show the advert. The black panel belongs to the scene and is shared with the
 * manager under test.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Game.Services.Adverts;
using Brickfire.Game.Services.Analytics;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Services;

public class AdvertTests : FrameworkFixture
{
    private const float Step = 0.02f;
    /// <summary>
    /// Taken while the test object is being built, to compare later with the threads that notices
    /// and callbacks run on.
    /// </summary>
    private readonly int _mainThread = Environment.CurrentManagedThreadId;
    private SceneObject _blackPanel = null!;

    public AdvertTests() => LoadScene(_ => _blackPanel = new SceneObject("BlackBackground"));

    // Real seconds as the advert manager sees them; a match started at 0.
    private double _now;

    /// <summary>An advert manager whose first match began long enough ago for interstitials to show.</summary>
    private AdsManager Ads(double failureChance = 0)
    {
        var ads = FreshAds(failureChance);
        // The match is noted while the clock still reads 0; the jump to 1000 then puts it far
        // beyond the 180 second delay.
        ads.NoteMatchStarted();
        _now = 1000;
        return ads;
    }

    private AdsManager FreshAds(double failureChance = 0)
    {
        // No load delay, and a failure chance of 0 or 1 in these tests, so the outcome of a load
        // is certain.
        var ads = new AdsManager(new AdvertLoading { Delay = TimeSpan.Zero, FailureChance = failureChance })
        {
            // The times used in the tests straddle these lengths: 2.9 and 3.1 seconds around the
            // close delay, 5.8 and 6.2 around the end of the video.
            interstitialCloseDelay = 3,
            rewardVideoLength = 6,
            delayBetweenInterstitials = () => 180f,
            realTime = () => _now,
        };
        ads.Initialize();
        ads.BlackBackground = _blackPanel;
        _blackPanel.SetActive(false);
        return ads;
    }

    // Waits for the background load and its notice; the main thread's part runs at the next frame.
    private static void Loaded(AdsManager ads, HouseAdvert ad) => Assert.True(ad.LoadAd(ads.GetAdRequest()).Wait(TimeSpan.FromSeconds(30)));

    /// <summary>
    /// Rounds to whole frames, since the float division may land just under the count and a plain
    /// cast would lose a frame. 3.1 seconds make 155 frames.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step), Step);

    private static void CloseShownInterstitial(AdsManager ads)
    {
        // Just past the 3 second delay, when the close button is there to be pressed.
        Seconds(3.1f);
        ads.Interstitial!.View!.closeButton!.OnClick.Invoke();
        Frames(1);
    }

    private static bool AdvertOnScreen() => SceneObject.Find(HouseAdvertViews.CanvasName) != null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadNoticeComesFromTheLoadingTaskAndItsCallbackRunsOnTheMainThreadAtTheNextFrame(bool fails)
    {
        var ads = Ads(fails ? 1 : 0);
        int? noticeThread = null, callbackThread = null;
        var ad = ads.Interstitial!;
        // These events of the advert itself are raised by the loading task, whereas the manager's
        // listeners below are held back for the main thread.
        ad.OnAdLoaded += () => noticeThread = Environment.CurrentManagedThreadId;
        ad.OnAdFailedToLoad += _ => noticeThread = Environment.CurrentManagedThreadId;
        // Only the callback for the expected outcome is set, so the wrong outcome would leave
        // callbackThread null and fail the test.
        ads.SetInterstitialListener(
            fails ? null : () => callbackThread = Environment.CurrentManagedThreadId,
            fails ? () => callbackThread = Environment.CurrentManagedThreadId : null,
            null);
        _blackPanel.SetActive(true);

        ads.LoadInterstitial();
        Loaded(ads, ad);

        Assert.NotNull(noticeThread);
        Assert.NotEqual(_mainThread, noticeThread);
        // The load is over, but no frame has run, so the callback is still waiting.
        Assert.Null(callbackThread);
        Frames(1);
        Assert.Equal(_mainThread, callbackThread);
        Assert.Equal(!fails, ad.IsLoaded());
        Assert.Contains(fails ? "OnInterstitialFailed()" : "OnInterstitialLoaded()", Texts(LogLevel.Info));
    }

    [Fact]
    public void AFailedLoadHidesTheBlackBackgroundOnTheMainThread()
    {
        var ads = Ads(failureChance: 1);
        _blackPanel.SetActive(true);
        ads.LoadInterstitial();
        // Loaded checks that the load finished in time, not that it succeeded, so it serves for
        // failing loads too.
        Loaded(ads, ads.Interstitial!);

        // The panel belongs to the main thread's part of the work, so it stays up until a frame
        // runs.
        Assert.True(_blackPanel.ActiveSelf);
        Frames(1);
        Assert.False(_blackPanel.ActiveSelf);
    }

    [Fact]
    public void TheInterstitialsCloseButtonAppearsOnlyAfterItsDelayAndClosingHidesTheBlackBackground()
    {
        var ads = Ads();
        ads.LoadInterstitial();
        Loaded(ads, ads.Interstitial!);
        Frames(1);

        ads.ShowInterstitial();
        var view = ads.Interstitial!.View!;
        Assert.True(_blackPanel.ActiveSelf);
        Assert.False(view.IsCloseButtonShown);
        Seconds(2.9f);
        Assert.False(view.IsCloseButtonShown);
        // About 0.1 seconds remain, and the countdown rounds up to a whole second.
        Assert.Equal("Close in 1", view.countdownText!.Text);
        Seconds(0.2f);
        Assert.True(view.IsCloseButtonShown);

        view.closeButton!.OnClick.Invoke();
        Frames(1);
        Assert.False(AdvertOnScreen());
        Assert.False(_blackPanel.ActiveSelf);
        // Showing uses the advert up; another show needs a new load.
        Assert.False(ads.Interstitial.IsLoaded());
    }

    [Fact]
    public void InterstitialsCloserTogetherThanTheDelayShowOne()
    {
        var ads = Ads();

        // Times count from the first show. At exactly 180 the advert is allowed again, and the
        // refused tries at 60 and 119 do not restart the wait; otherwise only 61 seconds would
        // have passed by then.
        foreach (var (after, shown) in new[] { (0.0, true), (60.0, false), (119.0, false), (180.0, true) })
        {
            _now = 1000.0 + after;
            ads.PrepareInterstitial();
            Loaded(ads, ads.Interstitial!);
            Frames(1);
            ads.ShowInterstitial();
            Assert.Equal(shown, AdvertOnScreen());
            // A refused advert has no view to close.
            if (!shown) continue;
            CloseShownInterstitial(ads);
        }
    }

    // Seconds after the first match's start, the delay being 180 s; a later match does not restart the wait.
    [Theory]
    [InlineData(null, false)]
    [InlineData(0.0, false)]
    [InlineData(5.0, false)]
    [InlineData(179.5, false)]
    [InlineData(180.0, true)]
    [InlineData(600.0, true)]
    public void TheFirstInterstitialWaitsForTheDelayAfterTheFirstMatchOfTheGameStarts(double? played, bool shown)
    {
        // No match is noted yet, unlike with Ads, because the start of the first match is what
        // this test varies.
        var ads = FreshAds();
        var match = new MatchAdverts(ads);
        _now = 50;
        if (played is { } seconds)
        {
            match.MatchStarted();
            // A second match begins halfway. In the 180 row the matches start at 50 and 140 and
            // the show comes at 230: 180 seconds after the first but only 90 after the second.
            _now = 50 + seconds / 2;
            match.MatchStarted();
            _now = 50 + seconds;
        }
        else
        {
            // No match at all: however late the clock, time alone does not allow an interstitial.
            _now = 5000;
        }
        ads.PrepareInterstitial();
        Loaded(ads, ads.Interstitial!);
        Frames(1);

        ads.ShowInterstitial();

        Assert.Equal(shown, AdvertOnScreen());
        if (!shown) Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("Interstitial skipped: less than 180 s since the first match began", StringComparison.Ordinal));
    }

    [Fact]
    public void AShowWithNoInterstitialLoadedShowsNothingAndANewLoadFollows()
    {
        var ads = Ads();
        var before = ads.Interstitial;

        ads.ShowInterstitial();
        ads.PrepareInterstitial();

        Assert.False(AdvertOnScreen());
        Assert.False(_blackPanel.ActiveSelf);
        // Preparing replaces the advert object, so a reference taken earlier no longer points at
        // the current one.
        Assert.NotSame(before, ads.Interstitial);
        Loaded(ads, ads.Interstitial!);
        Assert.True(ads.Interstitial!.IsLoaded());
    }

    [Fact]
    public void AnInterstitialReplacedWhileOnScreenStillHidesTheBlackBackgroundWhenClosed()
    {
        var ads = Ads();
        ads.PrepareInterstitial();
        Loaded(ads, ads.Interstitial!);
        Frames(1);

        ads.ShowInterstitial();
        // The view is kept before the next line but one replaces the manager's interstitial, after
        // which it could not be reached through the manager.
        var shown = ads.Interstitial!.View!;
        ads.PrepareInterstitial();
        Seconds(3.1f);
        shown.closeButton!.OnClick.Invoke();
        Frames(1);

        // The old advert must still reach the panel on closing, though the manager now holds
        // another one.
        Assert.False(_blackPanel.ActiveSelf);
    }

    /// <summary>
    /// The video lasts 6 seconds. The 9 second row shows that staying on after the end does not pay
    /// a second time.
    /// </summary>
    [Theory]
    [InlineData(2f, 0)]
    [InlineData(5.8f, 0)]
    [InlineData(6.2f, 1)]
    [InlineData(9f, 1)]
    public void ARewardedVideoPaysOnlyWhenItRunsToTheEnd(float watched, int expectedPaid)
    {
        var ads = Ads();
        var events = new List<string>();
        ads.SetRewardVideoListener(() => events.Add("paid"), () => events.Add("closed"));
        ads.LoadRewardVideo();
        Loaded(ads, ads.RewardVideo!);
        Frames(1);

        ads.ShowRewardVideo();
        var view = ads.RewardVideo!.View!;
        Seconds(watched);
        Assert.Equal(expectedPaid == 1, view.IsCompleted);
        view.closeButton!.OnClick.Invoke();
        Frames(1);

        // The order counts: the payment is reported before the close, and an unfinished video
        // reports the close alone.
        Assert.Equal(Enumerable.Repeat("paid", expectedPaid).Append("closed"), events);
        Assert.False(AdvertOnScreen());
    }

    [Fact]
    public void TheProgressBarFillsWithTheVideoAndTheTextTellsWhatIsLeft()
    {
        var ads = Ads();
        ads.LoadRewardVideo();
        Loaded(ads, ads.RewardVideo!);
        Frames(1);
        ads.ShowRewardVideo();
        var view = ads.RewardVideo!.View!;

        Seconds(3.1f);
        // 3.1 of 6 seconds is about 0.52, and the 2.9 seconds left are shown rounded up to 3.
        Assert.InRange(view.progressBar!.Value, 0.5f, 0.55f);
        Assert.Equal("Watch to the end for your reward: 3 s", view.statusText!.Text);
        Seconds(3.1f);
        // 6.2 seconds have now run, more than the video's length, and the bar stops at exactly 1.
        Assert.Equal(1f, view.progressBar.Value);
        Assert.Equal(RewardedVideoViewUI.RewardEarnedText, view.statusText.Text);
    }

    [Fact]
    public void WatchingWithoutALoadedVideoLogsAndPaysNothing()
    {
        var ads = Ads(failureChance: 1);
        var paid = 0;
        ads.SetRewardVideoListener(() => paid++, null);
        ads.LoadRewardVideo();
        Loaded(ads, ads.RewardVideo!);

        ads.ShowRewardVideo();
        Frames(1);

        Assert.Equal(0, paid);
        Assert.False(AdvertOnScreen());
        Assert.Contains("RewardVideo Is Not Loaded To Show", Texts(LogLevel.Info));
    }

    [Fact]
    public async Task AVideoThatStartsPlayingIsRecordedAsAnAnalyticsEvent()
    {
        var dir = Directory.CreateTempSubdirectory("brickfire-adverts-").FullName;
        try
        {
            App.SetDataPath(dir);
            // Reset after the data path is set, so that Initialize starts over in the temporary
            // folder.
            AnalyticsManager.Reset();
            await AnalyticsManager.Initialize();
            var ads = Ads();
            ads.LoadRewardVideo();
            Loaded(ads, ads.RewardVideo!);

            ads.ShowRewardVideo();

            // Single demands exactly one recorded event. No frame runs between the show and this
            // read, so the line must be in the file when the show returns.
            var line = File.ReadAllLines(Path.Combine(dir, AnalyticsManager.FolderName, AnalyticsManager.EventsFileName)).Single();
            Assert.Contains("\"event\":\"ads_event\",\"parameter\":\"reward_video\",\"value\":\"opening\"", line, StringComparison.Ordinal);
        }
        finally
        {
            // Done in the finally block, and before the folder goes, so a failed assert leaves
            // neither the analytics state nor the files behind.
            AnalyticsManager.Reset();
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void AnAdvertWhoseSceneEndsUnderItStillReportsItsClose()
    {
        var ads = Ads();
        var closed = 0;
        ads.SetRewardVideoListener(null, () => closed++);
        ads.LoadRewardVideo();
        Loaded(ads, ads.RewardVideo!);
        ads.ShowRewardVideo();
        Frames(1);

        // The close button is not pressed here; loading another scene is what ends the advert, and
        // it must report that exactly once.
        SceneManager.Register(1, "Map", _ => new SceneObject("Map object"));
        SceneManager.LoadScene(1);
        Frames(1);

        Assert.Equal(1, closed);
    }

    [Fact]
    public void ANoticeAfterTheEngineRunEndedIsDroppedQuietlyAndTheGamesManagerStartsAfresh()
    {
        // This is the game's shared manager, not one built by the test, because its replacement
        // after an engine reset is what is checked.
        var before = AdsManager.Instance;
        var ad = before.Interstitial!;
        EngineLoop.Reset();
        LoadScene(_ => { });

        // The old manager's load finishes after its engine run has ended, so its notice has no run
        // to go to and must not log an error.
        Loaded(before, ad);

        Assert.Empty(Texts(LogLevel.Error));
        var after = AdsManager.Instance;
        Assert.NotSame(before, after);
        // The game's own loading may fail; either notice shows the fresh manager reaches the main thread.
        var notices = 0;
        // Both outcomes count into one number, so the assert for 1 also rules out a second notice.
        after.SetInterstitialListener(() => notices++, () => notices++, null);
        Loaded(after, after.Interstitial!);
        Frames(1);
        Assert.Equal(1, notices);
    }
}

/*
 * Covers the reward box, which pays gold for an advert video watched to its end and then waits
 * four hours. Open builds the adverts, the manager, the dialog and the box in a scene; Launch
 * starts the box and waits for a video to be loaded. From there a click on the box opens the
 * dialog, its watch button shows the video, and closing the video decides whether the box pays.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Services.Adverts;

namespace Brickfire.Game.Tests.Progression.Rewards;

public class RewardBoxTests : RewardsFixture
{
    /// <summary>
    /// Seconds per frame while a video plays; dividing a watching time by it gives the number of
    /// frames to run.
    /// </summary>
    private const float Step = 0.02f;
    private RewardBoxEntity _box = null!;
    private RewardBoxDialog _dialog = null!;
    private AdsManager _ads = null!;

    private void Open()
    {
        LoadRewardsScene(_ =>
        {
            // No delay and no chance of failure make loading predictable, and the six-second
            // length is what the watching times below are measured against.
            _ads = new AdsManager(new AdvertLoading { Delay = TimeSpan.Zero, FailureChance = 0 }) { rewardVideoLength = 6 };
            _ads.Initialize();
            var canvas = UiObjects.CreateCanvas("Box Canvas");
            var manager = Add<RewardBoxManager>("RewardBoxManager", m =>
            {
                RewardBoxBuilder.Configure(m);
                m.ads = _ads;
            });
            // The manager comes first because the dialog and the box are both built with it, and
            // the box also needs the dialog.
            _dialog = RewardBoxBuilder.BuildDialog(canvas, manager);
            _box = RewardBoxBuilder.BuildBox(_dialog, manager);
        });
        Frames(1);
    }

    // As the lobby does once connected; the video's load is waited for.
    private void Launch()
    {
        _box.Launch();
        VideoLoaded();
    }

    private void VideoLoaded()
    {
        // Loading is a task outside the frame loop, so it is waited for with a limit; the frame
        // after it lets the scene take up the result.
        Assert.True(_ads.RewardVideo!.LoadAd(_ads.GetAdRequest()).Wait(TimeSpan.FromSeconds(30)));
        Frames(1);
    }

    private bool TitleShown => _box.titleText!.GameObject.ActiveSelf;

    private bool TimerShown => _box.timerText!.GameObject.ActiveSelf;

    /// <summary>
    /// The first case waits 1 day and 02:03:04 but shows 02:03:04, as whole days are left out of
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "02:03:04")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(0, 0, 0, 1, "00:00:01")]
    public void AWaitingBoxShowsTheTimeLeftWithoutWholeDaysAndOffersNothing(int days, int hours, int minutes, int seconds, string expected)
    {
        NewInstall();
        TimeManager.RewardBox.SetWaitTime(new TimeSpan(days, hours, minutes, seconds));
        Open();
        Launch();

        Assert.Equal(expected, _box.timerText!.Text);
        Assert.Equal((false, true), (TitleShown, TimerShown));
        _box.ClickReward();
        Assert.False(_dialog.IsVisible());
    }

    /// <summary>
    /// At the very moment of the install the box is not yet due; it must be past that time, and one
    /// millisecond is enough.
    /// </summary>
    [Fact]
    public void ABoxThatFallsDueJustAfterItsLaunchShowsItsTitle()
    {
        NewInstall();
        Open();
        Launch();
        Assert.Equal((false, true), (TitleShown, TimerShown));

        Clock = Clock.AddMilliseconds(1);
        Frames(1);
        Assert.Equal((true, false), (TitleShown, TimerShown));
    }

    /// <summary>
    /// With a video of 6 seconds, 5.8 falls short and pays nothing, while 6.2 runs past the end and
    /// pays 50.
    /// </summary>
    [Theory]
    [InlineData(2f, 0)]
    [InlineData(5.8f, 0)]
    [InlineData(6.2f, 50)]
    public void TheBoxPaysAndWaitsFourHoursOnlyWhenItsVideoIsWatchedToTheEnd(float watched, int paid)
    {
        NewInstall();
        // A second past the install time, so the box is due when it is launched.
        Clock = Clock.AddSeconds(1);
        Open();
        Launch();
        Assert.Equal((true, false), (TitleShown, TimerShown));
        Assert.Equal("Reward: 50", _dialog.rewardAmountText!.Text);

        _box.ClickReward();
        Assert.True(_dialog.IsVisible());
        _dialog.watchButton!.OnClick.Invoke();
        Assert.False(_dialog.IsVisible());
        var video = _ads.RewardVideo!.View!;
        // 6.2 / 0.02 is 310 frames. Rounding matters because the float division may land just
        // below the whole number, and a plain cast would lose a frame.
        Frames((int)MathF.Round(watched / Step), Step);
        video.closeButton!.OnClick.Invoke();
        Frames(2);

        Assert.Equal(paid, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.Equal(paid > 0 ? 1 : 0, Saves);
        if (paid > 0)
        {
            Assert.Equal((false, true), (TitleShown, TimerShown));
            // The clock moves only by hand, so the frames run so far have used up none of the four
            // hours.
            Assert.Equal("04:00:00", _box.timerText!.Text);
            Clock = Clock.AddSeconds(1);
            Frames(1);
            Assert.Equal("03:59:59", _box.timerText.Text);
        }
        else
        {
            // A video closed early costs the player nothing: the box stays due and its dialog can
            // be opened again.
            Assert.True(TimeManager.RewardBox.IsRewardAvailable());
            Assert.Equal((true, false), (TitleShown, TimerShown));
            _box.ClickReward();
            Assert.True(_dialog.IsVisible());
        }
    }

    [Fact]
    public void AVideoShownLaterForSomethingElseDoesNotPayTheBox()
    {
        NewInstall();
        Clock = Clock.AddSeconds(1);
        Open();
        Launch();
        _dialog.watchButton!.OnClick.Invoke();
        // Closed at once, so the box's own video ends unwatched and its claim to a reward must end
        // with it.
        _ads.RewardVideo!.View!.closeButton!.OnClick.Invoke();
        Frames(1);
        // The closed video is used up, so another has to be loaded before it can be shown.
        VideoLoaded();

        // Shown without the box and then watched to the end; if the box were still listening from
        // before, it would pay 50 here.
        _ads.ShowRewardVideo();
        Frames((int)MathF.Round(6.2f / Step), Step);
        _ads.RewardVideo!.View!.closeButton!.OnClick.Invoke();
        Frames(2);

        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.True(TimeManager.RewardBox.IsRewardAvailable());
    }
}

/*
 * Plays short matches from the real lobby and checks what the player meets on return: a dialog
 * giving the reason for being sent away, or an interstitial advert. Two clocks are at work.
 * StepSeconds runs the game, including the lobby's wait before an advert, while _now is set by
 * hand and alone decides how much time the adverts think has passed. UseTestAdverts hands the same
 * AdsManager to each lobby as it loads, so that its memory of the first match lasts across scenes.
 */
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Services.Adverts;

namespace Brickfire.Game.Tests.Scenes;

/// <summary>Coming back to the real lobby from a match: why, when the match sent the player away, and when the interstitial comes.</summary>
public sealed class BackInLobbyTests : LobbyFixture, IDisposable
{
    // Real seconds as the adverts see them.
    private double _now;
    private readonly AdsManager _ads;

    public BackInLobbyTests()
    {
        // With no loading delay and no chance of failure, a missing advert in these tests comes
        // from the rules about when to show one, not from loading.
        _ads = new AdsManager(new AdvertLoading { Delay = TimeSpan.Zero, FailureChance = 0 })
        {
            delayBetweenInterstitials = () => 180f,
            realTime = () => _now,
        };
        // Every lobby and the matches it starts use these adverts, as they would the game's own.
        SceneManager.SceneLoaded += UseTestAdverts;
    }

    /// <summary>
    /// Runs for each scene loaded, so scenes other than the lobby are passed over; only the lobby
    /// has the LobbySceneManager that takes the adverts.
    /// </summary>
    private void UseTestAdverts(Scene scene)
    {
        if (scene.Name != GameScenes.LobbySceneName) return;
        _ads.Initialize();
        Services.Adverts = new MatchAdverts(_ads);
        LobbySceneManager.Instance!.ads = _ads;
    }

    private static bool AdvertOnScreen() => SceneObject.Find(HouseAdvertViews.CanvasName) != null;

    private static string[] Lines(DialogBase dialog) =>
        dialog.content!.Transform.Children.Select(c => c.GameObject.GetComponentInChildren<TextLabel>()!.Text).ToArray();

    /// <summary>
    /// Needs an open lobby with the terms accepted, and returns only once the player's character
    /// exists, so callers can leave or idle at once.
    /// </summary>
    private void Play()
    {
        Assert.True(Lobby.mapMenu!.Select("BlockArena", "DeathMatch"));
        Lobby.RunGame();
        StepUntil(() => Roster?.Me?.playerEntity != null, "my character in Block Arena");
    }

    /// <summary>
    /// The scene's name changes before its menu is up, so both are awaited.
    /// </summary>
    private void UntilBackInTheLobby() =>
        StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.LobbySceneName && LobbySceneManager.Instance?.mainMenu?.ActiveSelf == true, "back in the lobby");

    [Fact]
    public void AfterAnIdleKickTheLobbySaysWhyUntilOKAndShowsNoAdvertOverIt()
    {
        OpenLobby();
        AcceptTerms();
        Play();
        // Far beyond the 180 seconds between adverts, counted from a match that began at 0, so the
        // delay cannot be what keeps the advert away; the open dialog is.
        _now = 1000;

        StepSeconds(GameSettings.Instance.afkTimeDisconnect + 1f);
        UntilBackInTheLobby();
        StepSeconds(LobbySceneManager.AdvertDelay + 1f);

        var dialog = Assert.Single(OpenDialogs());
        Assert.Equal(BackInLobbyDialog.Title, dialog.titleText!.Text);
        Assert.Equal([BackInLobbyDialog.Idle], Lines(dialog));
        Assert.False(AdvertOnScreen());
        var ok = dialog.buttonsContainer!.Transform.Children.Single().GameObject.GetComponent<Button>()!;
        Assert.Equal(BackInLobbyDialog.Ok, ok.GameObject.GetComponentInChildren<TextLabel>()!.Text);
        ok.OnClick.Invoke();
        Step(2);
        Assert.Empty(OpenDialogs());

        // Said once: the next visit of the lobby has nothing to tell.
        OpenLobby();
        Step(5);
        Assert.Empty(OpenDialogs());
    }

    [Theory]
    [InlineData(LeaveReason.HighPing, BackInLobbyDialog.HighPing)]
    [InlineData(LeaveReason.ConnectionLost, BackInLobbyDialog.ConnectionLost)]
    public void TheOtherWaysOfBeingSentAwayAreSaidInTheLobbyToo(LeaveReason reason, string text)
    {
        OpenLobby();
        AcceptTerms();
        Play();

        if (reason == LeaveReason.HighPing)
        {
            var limit = GameSettings.Instance.pingDisconnect;
            // Puts the limit one below the current ping, so any ping is too high: a ping of 0
            // gives a limit of -1. The settings object is shared, hence the finally that restores
            // it even when a step fails.
            GameSettings.Instance.pingDisconnect = Math.Max(0, Game.Ping) - 1;
            try { StepSeconds(RoomSceneManager.HighPingWindow + 1f); }
            finally { GameSettings.Instance.pingDisconnect = limit; }
        }
        else
        {
            Game.Disconnect();
        }
        StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.LobbySceneName, "the lobby");
        Step(5);

        Assert.Equal([text], Lines(Assert.Single(OpenDialogs())));
    }

    [Fact]
    public void AMatchPlayedBeforeTheTermsWereAcceptedIsExplainedOnceTheyAre()
    {
        // As a match started from the command line on a first launch leaves it.
        LeaveNotice.Set(LeaveReason.Idle);
        OpenLobby();
        Step(5);
        Assert.True(Lobby.AwaitingTerms);

        // The notice must outlast the wait for the terms, since the lobby can show it only after
        // they are accepted.
        AcceptTerms();

        Assert.Equal([BackInLobbyDialog.Idle], Lines(Assert.Single(OpenDialogs())));
    }

    [Fact]
    public void TheInterstitialComesFiveSecondsIntoTheLobbyOnlyOnceTheFirstMatchBeganTheDelayAgo()
    {
        OpenLobby();
        AcceptTerms();
        _now = 0;
        Play();
        // 100 seconds after the first match began is less than 180, so no advert may come.
        _now = 100;
        Hud.OnClickExitButton();
        UntilBackInTheLobby();
        StepSeconds(LobbySceneManager.AdvertDelay + 1f);
        Assert.False(AdvertOnScreen());

        // A second match does not start the wait again.
        Play();
        // 200 seconds have passed since the first match began but only 100 since the second. An
        // advert now shows that the wait is counted from the first.
        _now = 200;
        Hud.OnClickExitButton();
        UntilBackInTheLobby();
        // Stops half a second before the advert is due, then steps one second across that moment.
        StepSeconds(LobbySceneManager.AdvertDelay - 0.5f);
        Assert.False(AdvertOnScreen());
        StepSeconds(1f);
        Assert.True(AdvertOnScreen());
        Assert.Empty(OpenDialogs());
    }

    public new void Dispose()
    {
        // SceneLoaded is static, so a handler left on it would go on giving this test's adverts to
        // lobbies loaded by later tests.
        SceneManager.SceneLoaded -= UseTestAdverts;
        base.Dispose();
    }
}

/*
 * Drives the real lobby through its dialogs, buttons and scene loads against an in-memory server,
 * the way a player would. Most tests open the lobby, accept the terms to get connected, and then
 * act on LobbySceneManager or the room browser. Nothing happens between steps: a click only takes
 * effect as Step or StepUntil runs the game, so each check follows enough steps for the result, or
 * for an unwanted one, to appear. State such as currencies, launch count and preferences begins
 * empty for each test through the fixture.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Content;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Scenes.Rooms;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Scenes;

/// <summary>The real lobby on the in-memory server, in a data folder of its own that starts empty.</summary>
public sealed class LobbyFlowTests : LobbyFixture
{
    [Fact]
    public void AFirstStartShowsTheTermsAndConnectsOnlyOnceTheyAreAccepted()
    {
        OpenLobby();
        // Fifty further steps give a connection that ignored the terms time to start, so that the
        // checks below would notice it.
        Step(50);

        var terms = Assert.Single(OpenDialogs());
        Assert.Equal(TermsOfUseDialog.Title, terms.titleText!.Text);
        Assert.True(Lobby.AwaitingTerms);
        Assert.False(Game.IsConnected || Game.IsConnecting);
        // The launch is counted in the set-up that follows connecting, so it stays at 0 here and
        // becomes 1 after the terms are accepted.
        Assert.Equal(0, LaunchManager.GetLaunchAmount());
        Assert.False(Lobby.mainMenu!.ActiveSelf);

        AcceptTerms();
        Step(5);
        Assert.All(GameDataBase.Instance.currencyList, c => Assert.Equal(c.initAmount, CurrencyManager.GetCurrency(c.type)));
        Assert.Empty(OpenDialogs());
        Assert.Equal(1, LaunchManager.GetLaunchAmount());
        Assert.Equal(PlayerManager.GetNick(), Game.NickName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATermsLinkShowsItsPolicyFromTheGamesOwnTextInADialogThatScrolls(int index)
    {
        var policy = Policy.All[index];
        OpenLobby();
        var terms = Assert.Single(OpenDialogs());
        ButtonCaptioned(terms.content!.GameObject, policy.Title).OnClick.Invoke();
        Step(2);

        // The terms dialog stays open beneath the policy, so it is left out to find the new one.
        var shown = Assert.Single(OpenDialogs(), d => d != terms);
        Assert.Equal(policy.Title, shown.titleText!.Text);
        var lines = shown.content!.GameObject.GetComponentsInChildren<TextLabel>().Select(l => l.Text).ToList();
        // One label for each paragraph, in the file's order; a lost, joined or reordered paragraph
        // breaks the match.
        Assert.Equal(Policy.Paragraphs(ContentPaths.ReadText(policy.File)), lines);
        var scroll = shown.content.Transform.Parent!.GameObject.GetComponent<ScrollView>();
        Assert.True(scroll != null, "the text scrolls");
        // A normalized position of 1 is the top of the text and 0 its end, so the policy opens at
        // its beginning.
        Assert.Equal(1f, scroll!.VerticalNormalizedPosition);
        // The wheel and a drag over the text reach it.
        var hits = new List<UiHit>();
        UiRaycaster.RaycastAll(new Vector2(640, 360), hits);
        // The first hit is what receives the pointer. Were something outside the scroll view lying
        // over the text, the wheel and drags would go there instead.
        Assert.Same(scroll, hits[0].GameObject.GetComponentInParent<ScrollView>());
        // Longer than the card: scrolling far reaches its end.
        scroll.ScrollBy(new Vector2(0, 10000));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 0.001f);

        ButtonCaptioned(shown.buttonsContainer!.GameObject, PolicyDialog.Close).OnClick.Invoke();
        Step(1);
        // Closing the policy returns to the same terms dialog, and reading it counts neither as
        // accepting nor as a reason to connect.
        Assert.Same(terms, Assert.Single(OpenDialogs()));
        Assert.True(Lobby.AwaitingTerms);
        Assert.False(Game.IsConnected || Game.IsConnecting);
    }

    /// <summary>
    /// Expects exactly one button with the caption and throws otherwise. Each button searched must
    /// have a label beneath it.
    /// </summary>
    private static Button ButtonCaptioned(SceneObject under, string caption) =>
        under.GetComponentsInChildren<Button>().Single(b => b.GameObject.GetComponentInChildren<TextLabel>()!.Text == caption);

    [Fact]
    public void ComingBackConnectedRunsTheConnectedSetUpOnce()
    {
        OpenLobby();
        AcceptTerms();
        // Starts at 2 because accepting the terms already counted launch 1. A set-up that ran
        // twice on a visit would make the count 3 where 2 is expected.
        for (var back = 2; back <= 3; back++)
        {
            OpenLobby();
            Step(5);
            Assert.Equal(back, LaunchManager.GetLaunchAmount());
            Assert.True(Lobby.mainMenu!.ActiveSelf);
            Assert.Empty(OpenDialogs());
        }
    }

    [Fact]
    public void ADeathMatchPlayedToItsEndPaysThePlaceIntoTheProfileAndARestartReadsItBack()
    {
        OpenLobby();
        AcceptTerms();
        Assert.True(Lobby.mapMenu!.Select("BlockArena", "DeathMatch"));
        Lobby.RunGame();
        StepUntil(() => Roster?.Me?.baseEntity != null, "my character in Block Arena");
        Assert.Equal("BlockArena", SceneManager.ActiveScene.Name);
        Roster.Me!.score = 40;
        Roster.Me.deaths = 2;
        // The reward and both balances are read before the match ends, so the payment can be
        // checked as a difference whatever the starting amounts are.
        var reward = Driver.Mode!.GetEndMatchRewardData(1);
        var gold = CurrencyManager.GetCurrency(CurrencyType.GOLD);
        var diamonds = CurrencyManager.GetCurrency(CurrencyType.DIAMOND);

        Driver.EndMatchEvent();

        // The game writes the store on quit; the next start reads it from the data folder.
        Prefs.Save();
        // The cached values are dropped after saving, so the checks below must be answered from
        // what reached the data folder.
        CacheUtil.Clear();
        Prefs.Reload();
        Assert.Equal(gold + reward.goldRewad, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.Equal(diamonds + reward.diamondReward, CurrencyManager.GetCurrency(CurrencyType.DIAMOND));
        // The winner's experience is more than level 1 asks: one level up, the rest kept.
        Assert.True(reward.expReward > ExpCalc.GetNextExp(1));
        // Level 1's requirement is taken off the reward and the remainder is kept as experience at
        // level 2.
        Assert.Equal((2, reward.expReward - ExpCalc.GetNextExp(1)), (PlayerManager.GetLevel(), PlayerManager.GetExp()));
        // One win, one game, and the 2 deaths and 40 points given to the player above.
        Assert.Equal((1, 1, 2, 40), (PlayerManager.GetWins(ModeType.DeathMatch), PlayerManager.GetTotalGamesCount(),
            PlayerManager.GetDeathsCount(), PlayerManager.GetScoresCount()));
    }

    [Fact]
    public void ALostConnectionShowsWhyAndOfflinePlayStartsOnlyFromItsButton()
    {
        OpenLobby();
        AcceptTerms();
        // The connection itself is left up; only the notice reports a problem, which is enough to
        // bring up the view.
        string[] problem = ["The connection to the game server was lost."];
        LobbyNotice.Lines = () => problem;
        Step(2);

        var view = Lobby.connectionFailedView!;
        Assert.True(view.IsVisible());
        Assert.Equal(problem[0], view.errorDescriptionText!.Text);
        // Said once, in the view: the notice under the title keeps quiet meanwhile.
        Assert.Equal("", SceneObject.FindFirst<LobbyNotice>()!.label!.Text);
        // Twenty steps without a click must not slip into offline play.
        Step(20);
        Assert.False(Game.OfflineMode);

        view.offlineButton!.OnClick.Invoke();
        Step(2);
        Assert.True(Game.OfflineMode);
        Assert.False(view.IsVisible());
    }

    [Fact]
    public void TheLoadingViewShowsATranslatedHintEveryTimeItShows()
    {
        OpenLobby();
        // Hint keys are numbered from 1 to HintCount, so the set holds each text the view may
        // show.
        var hints = Enumerable.Range(1, LoadingViewUI.HintCount)
            .Select(n => LocalizationManager.Localize(LoadingViewUI.HintKeyOf(n))).ToHashSet();
        var view = Lobby.loadingView!;
        var shown = new HashSet<string>();
        for (var i = 0; i < 30; i++)
        {
            view.Show(null);
            Step(1);
            Assert.Contains(view.hintText!.Text, hints);
            shown.Add(view.hintText.Text);
            view.Hide();
        }
        // Thirty showings must bring more than five different hints. A view that kept its first
        // hint, or swapped between two, would fail, and the message lists what was seen.
        Assert.True(shown.Count > 5, string.Join(" | ", shown));
        Assert.DoesNotContain(Logged, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheReconnectButtonConnectsAgainAndTheViewGoesOnceConnected()
    {
        OpenLobby();
        AcceptTerms();
        // The notice follows the real connection here, so the view can go away only when the game
        // is connected again.
        LobbyNotice.Lines = () => Game.IsConnected ? [] : ["The connection to the game server was lost."];
        Game.Disconnect();
        Step(20);

        var view = Lobby.connectionFailedView!;
        Assert.True(view.IsVisible());
        // Twenty steps after the loss nothing has reconnected by itself, so the connection checked
        // later comes from the button.
        Assert.False(Game.IsConnected || Game.IsConnecting);

        view.recconectButton!.OnClick.Invoke();
        StepUntil(() => Game.IsConnected, "the game connected again");
        Step(2);
        Assert.False(view.IsVisible());
        Assert.False(Game.OfflineMode);
    }

    private static AdminSceneManager? Browser => SceneObject.FindFirst<AdminSceneManager>();

    private void OpenBrowser()
    {
        SceneManager.Register(SceneManager.BuildCount, RoomBrowserScene.SceneName, RoomBrowserScene.Build);
        SceneManager.LoadScene(RoomBrowserScene.SceneName);
        // The list is ready when it either shows its empty text or has an entry; waiting for
        // entries alone would never end on an empty server.
        StepUntil(() => Browser?.emptyText is { } empty && (empty.GameObject.ActiveSelf || Browser.Entries.Count > 0), "the room list");
    }

    [Fact]
    public void AnEmptyServerReadsAsNoRoomsYet()
    {
        OpenLobby();
        AcceptTerms();
        OpenBrowser();

        Assert.Empty(Browser!.Entries);
        Assert.Equal(RoomBrowserScene.EmptyText, Browser.emptyText!.Text);
        Assert.True(Browser.emptyText.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFullRoomIsSaidOnceForEachTryAndAFailedTryLeavesNoHandlerBehind()
    {
        OpenLobby();
        AcceptTerms();
        var capacity = GameDataBase.Instance.GetMapData("BlockArena")!.maxPlayersCount;
        // As many other players as the map holds are in the room, so this player is one too many.
        var others = Enumerable.Range(0, capacity).Select(i => Other("Full" + i)).ToList();
        var room = RoomName("BlockArena", "DeathMatch");
        OpenBrowser();
        // Counts refusals logged so far for this room. A handler left over from the first try
        // would report the second refusal as well, giving 3 instead of 2.
        int Refusals() => Logged.Count(l => l.Level == LogLevel.Warning && l.Text.StartsWith(room + " cannot be joined (RoomFull)."));

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Browser!.Join(room);
            StepUntil(() => Refusals() == attempt, "refusal " + attempt);
            // Ten more steps let a late duplicate appear before the count is checked again.
            Step(10);
            Assert.Equal(attempt, Refusals());
            Assert.EndsWith(room + " cannot be joined (RoomFull).", Browser.statusText!.Text);
            Assert.False(Game.InRoom);
        }

        // With a seat free the same click gets in, and the earlier tries say nothing more.
        others[0].LeaveRoom();
        // Lets the departure take effect before the next try; otherwise the room could still be
        // full.
        Step(5);
        Browser!.Join(room);
        StepUntil(() => Roster?.Me?.baseEntity != null, "my character in Block Arena");
        Assert.Equal("BlockArena", SceneManager.ActiveScene.Name);
        Assert.Equal(2, Refusals());
    }

    [Fact]
    public void TheRoomBrowserListsTheServersRoomsAndAClickJoinsOne()
    {
        OpenLobby();
        AcceptTerms();
        Other("Bob", "OldTown", "TeamMatch");
        OpenBrowser();
        // OpenBrowser may return while the empty text still shows, so the entry is awaited
        // separately.
        StepUntil(() => Browser is { Entries.Count: 1 }, "the room listed");
        Assert.False(Browser!.emptyText!.GameObject.ActiveSelf);

        var entry = Browser.Entries[0];
        // The room's own name joins map and mode with underscores, while the other columns show
        // readable titles. Bob is alone, hence 1 of the map's maximum.
        Assert.Equal(("Play_OldTown_TeamMatch", "Old Town", "Team Match", "1 / " + GameDataBase.Instance.GetMapData("OldTown")!.maxPlayersCount),
            (entry.roomName!.Text, entry.sceneName!.Text, entry.gameMode!.Text, entry.playerCount!.Text));

        entry.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        StepUntil(() => Roster?.Me?.baseEntity != null, "my character in Old Town");
        Assert.Equal("OldTown", SceneManager.ActiveScene.Name);
    }

}

using System.Collections;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Menus;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Services.Adverts;
using Brickfire.Net;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// The lobby's start: terms of use on a first launch, then the connection; once connected, the
/// set-up that counts the launch and names the player; the play button turns the chosen map and mode into a room.
/// </summary>
public sealed class LobbySceneManager : SceneSingleton<LobbySceneManager>
{
    /// <summary>The game's connection; none in scenes shown on their own (screens, tests of the look).</summary>
    public static LobbyLink? Link { get; set; }

    public LoadingViewUI? loadingView;
    public MapMenuUI? mapMenu;
    /// <summary>The main menu: shown once the set-up has run.</summary>
    public SceneObject? mainMenu;
    public ConnectionFailedViewUI? connectionFailedView;

    /// <summary>Seconds after the lobby opens from a match before its interstitial.</summary>
    public const float AdvertDelay = 5f;

    /// <summary>The adverts; the game's own unless a test sets others.</summary>
    public AdsManager? ads;

    private NetClient? _client;
    private LeaveReason? _untoldLeave;

    private AdsManager Ads => ads ?? AdsManager.Instance;

    /// <summary>The terms of use are on screen and nothing connects until they are accepted.</summary>
    public bool AwaitingTerms { get; private set; }

    /// <summary>The last thing the player should know about play: a room that could not be had.</summary>
    public string Message { get; private set; } = "";

    protected override void Start()
    {
        if (Link is not { } link) return;
        _client = link.Client;
        _client.Connected += ConnectedSetUp;
        var afterMatch = _client.IsConnected;
        _untoldLeave = LeaveNotice.Take();
        StartLobby();
        // A player the match sent away is told why, and not shown an advert over it.
        if (_untoldLeave != null)
        {
            if (!AwaitingTerms) TellWhyBack();
        }
        else if (afterMatch)
        {
            StartRoutine(AdvertAfterMatch());
        }
    }

    protected override void OnDestroy()
    {
        if (_client != null) _client.Connected -= ConnectedSetUp;
    }

    // Any connection problem shows the failed view until the link is back or the player goes offline.
    protected override void Update()
    {
        if (_client == null || connectionFailedView == null) return;
        var problem = LobbyNotice.Lines();
        if (problem.Count > 0 && !_client.OfflineMode)
        {
            if (loadingView != null && loadingView.IsVisible()) loadingView.Hide();
            connectionFailedView.Show(string.Join("\n", problem));
        }
        else if (connectionFailedView.IsVisible()) connectionFailedView.Hide();
    }

    public void StartLobby()
    {
        Log.Info("StartLobby");
        if (LaunchManager.IsGameLaunch() && LaunchManager.IsFirstLaunch())
        {
            AwaitingTerms = true;
            TermsOfUseDialog.Show(OnTermsAccepted);
        }
        else if (_client!.IsConnected) ConnectedSetUp();
        else TryConnectToServer();
    }

    // The start amounts come with the acceptance: a lobby opened again before it (after a match
    // started from the command line) must not take back what was earned.
    private void OnTermsAccepted()
    {
        AwaitingTerms = false;
        TellWhyBack();
        CurrencyManager.InitDefaultCurrency();
        if (_client!.IsConnected) ConnectedSetUp();
        else TryConnectToServer();
    }

    public void TryConnectToServer()
    {
        Log.Info("TryConnectToServer");
        loadingView?.Show(null);
        Link?.Connect();
    }

    // Runs on the connection event, or directly when the lobby starts already connected; never both.
    private void ConnectedSetUp()
    {
        if (AwaitingTerms) return;
        Log.Info("OnConnectedToMaster");
        var client = _client!;
        GameClock.Server = () => client.ServerUnixTimeMs;
        TimeManager.Initialize(LaunchManager.IsFirstLaunch());
        LaunchManager.AddLaunchAmount();
        WeaponManager.InitPlayerDefaultWeapons();
        ArmorManager.InitPlayerDefaultArmors();
        _client!.JoinLobby();
        _client.NickName = PlayerManager.GetNick();
        SaveManager.LoadGamePurchases();
        Progression.Rewards.RewardBoxEntity.Instance?.Launch();
        AudioManager.Instance.PlayMusic(AudioManager.Instance.lobbyBackgroundMusic);
        loadingView?.Hide();
        mainMenu?.SetActive(true);
        LobbyScreens.OpenRequested();
    }

    // After the terms, when a match started from the command line came before them.
    private void TellWhyBack()
    {
        if (_untoldLeave is { } reason) BackInLobbyDialog.Show(reason);
        _untoldLeave = null;
    }

    // Shown only if the first match began long enough ago, and the last advert too.
    private IEnumerator AdvertAfterMatch()
    {
        Ads.PrepareInterstitial();
        Ads.LoadRewardVideo();
        yield return new WaitSeconds(AdvertDelay);
        Ads.ShowInterstitial();
    }

    /// <summary>The play button: the chosen map and mode, a random fitting room or a new one.</summary>
    public void RunGame()
    {
        if (_client == null || mapMenu?.SelectedMap is not { } map || mapMenu.SelectedMode is not { } mode) return;
        Message = "";
        if (!_client.IsConnected)
        {
            TryConnectToServer();
            return;
        }
        loadingView?.Show(map);
        new LobbyMatchmaker(_client, map, mode, OnPlayFailed).Start();
    }

    private void OnPlayFailed(string message)
    {
        Message = message;
        loadingView?.Hide();
    }
}

using System.Collections;
using System.Globalization;
using Brickfire.Engine;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Framework;
using Brickfire.Game.Menus.Audio;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>
/// The match HUD as the driver sees it: which screen is up, the timer, the message feeds, the chat
/// input and the reward panel. The widgets that draw this state come with the HUD itself.
/// </summary>
public sealed partial class PlayerUI : SceneSingleton<PlayerUI>, ICombatHud
{
    // A HUD exists only once this type is in use, so the fight's lookup is hooked in here.
    static PlayerUI() => MatchLookup<ICombatHud>.FindWith(static () => Instance);

    public const string VictoryText = "<color=#C8B30D>Victory</color>";
    public const string DefeatText = "<color=red>Defeat</color>";

    public readonly MessageFeedState commonMessageView = new();
    public readonly MessageFeedState battleMessageView = new();
    public readonly MessageFeedState privateMessageView = new();
    public readonly EndMatchRewardPanelState endMatchRewardBuilder = new();

    public HudView View
    {
        get => _view;
        private set
        {
            _view = value;
            ViewChanges++;
        }
    }

    /// <summary>Counts every change of screen, so the views redraw a menu that opens again before they look.</summary>
    public int ViewChanges { get; private set; }

    private HudView _view;

    /// <summary>A full-screen menu is open.</summary>
    public bool isPanelOpen;

    bool ICombatHud.IsPanelOpen => isPanelOpen;

    /// <summary>The game view is up; a menu may still be open over it (the end menu keeps it).</summary>
    public bool IsGameViewShown { get; private set; }

    public bool IsTimerEnabled { get; private set; } = true;

    public string timerText = "";

    public string gameResultText = "";

    public bool IsChatOpen { get; private set; }

    public string chatInput = "";

    public int ScoreUpdates { get; private set; }

    public int LeaderboardUpdates { get; private set; }

    /// <summary>The local character, set by the character when it is created for its owner.</summary>
    public PlayerCharacterEntity? character;

    public PlayerCharacterEntity? Character => character;

    PlayerCharacterEntity? ICombatHud.Character
    {
        get => character;
        set => character = value;
    }

    void ICombatHud.ClearMessageFeeds()
    {
        privateMessageView.Clear();
        battleMessageView.Clear();
    }

    protected override void Initialize()
    {
        roomName = RoomMapName();
        Enabled = true;
    }

    public void ShowGameView()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        MatchContext.Current.SetPointerVisible(false);
        View = HudView.Game;
        IsGameViewShown = true;
        isPanelOpen = false;
    }

    /// <summary>Raised as the end menu opens, while the roster still holds the match's scores.</summary>
    public event Action? EndMenuShown;

    public void ShowEndMenu()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        MatchContext.Current.SetPointerVisible(true);
        View = HudView.EndMenu;
        isPanelOpen = true;
        if (RoomSceneManager.Instance?.Mode?.IsTeammatch == true)
            gameResultText = RoomSceneManager.Instance.IsWinner() ? VictoryText : DefeatText;
        else
            UpdateLeaderboard();
        EndMenuShown?.Invoke();
    }

    /// <summary>How long the hit marker stays, in seconds.</summary>
    public float lifeTimeHitMarker = 0.5f;

    private Routine? _hitMarkerCoroutine;

    public bool IsHitMarkerShown { get; private set; }

    /// <summary>Flashes the crosshair's hit marker; a new hit starts the flash again.</summary>
    public void hitMarkerEnable()
    {
        _hitMarkerCoroutine?.Stop();
        _hitMarkerCoroutine = StartRoutine(HitMarker());
        AudioManager.Instance.PlayHitMarkerSound();
    }

    private IEnumerator HitMarker()
    {
        IsHitMarkerShown = true;
        yield return new WaitSeconds(lifeTimeHitMarker);
        IsHitMarkerShown = false;
    }

    public void UpdateScore() => ScoreUpdates++;

    public void UpdateLeaderboard() => LeaderboardUpdates++;

    /// <summary>Shows the countdown as minutes and seconds.</summary>
    public void UpdateTimer(int seconds) =>
        timerText = TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture);

    public void DisableTimer() => IsTimerEnabled = false;

    public bool IsChatEnable() => IsChatOpen;

    /// <summary>Frame in which the chat opened: the Return that opened it does not also send it.</summary>
    public int ChatOpenedFrame { get; private set; } = -1;

    public void OnClickChatButton()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        IsChatOpen = !IsChatOpen;
        if (IsChatOpen) ChatOpenedFrame = Time.FrameCount;
    }

    /// <summary>Plays when in a room; connects first when the connection was lost.</summary>
    public void OnClickPlayButton()
    {
        if (MatchNetwork.Client is not { } client) return;
        if (client.IsConnected)
        {
            if (client.InRoom) RoomSceneManager.Instance?.StartGame();
            return;
        }
        client.UserId = MatchContext.Current.Loadout.NickName;
        client.Connect(MatchStart.Settings);
    }

    public void OnClickSendButton()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        NetEventUtil.SendEventFromAnywhere(NetEventTypeEnum.ChattingEvent, ReceiverGroup.All, [chatInput ?? ""]);
        chatInput = "";
        IsChatOpen = false;
    }
}

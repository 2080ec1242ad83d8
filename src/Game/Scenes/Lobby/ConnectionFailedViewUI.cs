using Brickfire.Engine.UI;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// Shown while the game has no connection: why, with a button to try again now and one to play
/// offline. Offline play starts only from that button (or the command line). The lobby shows and hides it, since a hidden view does not run.
/// </summary>
public sealed class ConnectionFailedViewUI : BaseViewUI
{
    public Button? recconectButton;
    public Button? offlineButton;
    public TextLabel? errorDescriptionText;

    protected override void Start()
    {
        recconectButton?.OnClick.AddListener(Reconnect);
        offlineButton?.OnClick.AddListener(PlayOffline);
    }

    public void Show(string cause)
    {
        if (errorDescriptionText != null) errorDescriptionText.Text = cause;
        if (!IsVisible()) Show();
    }

    private static void Reconnect() => LobbySceneManager.Link?.Connect();

    private static void PlayOffline()
    {
        if (LobbySceneManager.Link is { } link) link.Client.OfflineMode = true;
    }
}

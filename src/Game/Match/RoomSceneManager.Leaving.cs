using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    /// <summary>How long before the idle kick the player is warned.</summary>
    public const float IdleWarningTime = 10f;

    /// <summary>How long the ping must stay over the limit before the player is sent away: a bad patch passes.</summary>
    public const float HighPingWindow = 10f;

    private float _highPingTime;

    /// <summary>The player has been idle so long that the kick is near; any input ends it.</summary>
    public bool IsIdleWarningShown => !isLeaving && _afkTime > GameSettings.Instance.afkTimeDisconnect - IdleWarningTime;

    protected override void Update()
    {
        var client = MatchNetwork.Client;
        if (client is not { IsConnected: true })
        {
            if (!isLeaving) Leave(LeaveReason.ConnectionLost);
            return;
        }
        if (!isLeaving)
        {
            // Not only the bound actions: a mouse moved over a menu or any key also shows he is there.
            if (IsAnyInput()) _afkTime = 0f;
            else if (!Context.IsSettingsMenuOpen()) _afkTime += Time.DeltaTime;
            var settings = GameSettings.Instance;
            _highPingTime = client.Ping > settings.pingDisconnect ? _highPingTime + Time.DeltaTime : 0f;
            var highPing = _highPingTime > HighPingWindow;
            if (highPing || _afkTime > settings.afkTimeDisconnect)
            {
                Log.Info(highPing
                    ? $"Leaving the match: ping {client.Ping} ms, over {settings.pingDisconnect} ms for {_highPingTime:0.#} s"
                    : $"Leaving the match: idle {_afkTime:0.#} s");
                Leave(highPing ? LeaveReason.HighPing : LeaveReason.Idle);
                return;
            }
        }
        if (_mainCamera is not null && _mainCamera == null)
        {
            // The camera went with the character that carried it; look once for another.
            _mainCamera = null;
            InitCamera();
            PlayerUI.Instance?.OnClickPlayButton();
            return;
        }
        if (PlayerUI.Instance is { } hud && hud.IsChatEnable() && hud.ChatOpenedFrame != Time.FrameCount && Input.GetKeyDown(Key.Return))
            hud.OnClickSendButton();
    }

    /// <summary>Back to the lobby, which is told why unless the player chose to go; one way, the checks stop here.</summary>
    public void Leave(LeaveReason? reason = null)
    {
        LeaveNotice.Set(reason);
        Context.SetPointerVisible(true);
        if (MatchNetwork.Client is { InRoom: true } client) client.LeaveRoom();
        LoadLobby();
        isLeaving = true;
    }

    private static bool IsAnyInput() =>
        Input.AnyKeyDown || Input.MouseDelta != Vector2.Zero || Input.MouseWheel != Vector2.Zero || Input.TouchCount > 0;

    /// <summary>Starts loading the lobby scene.</summary>
    public static void LoadLobby()
    {
        if (SceneManager.IsRegistered(LobbySceneSlot.Name)) SceneManager.LoadSceneAsync(LobbySceneSlot.BuildIndex);
        else Log.Error("Leaving the match: the game has no lobby scene");
    }
}

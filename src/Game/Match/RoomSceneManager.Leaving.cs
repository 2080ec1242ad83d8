/*
 * Runs the per-frame checks of a match scene and the way back to the lobby. Update calls Leave
 * when the connection is gone, the ping is too high or the player has idled too long; it also
 * replaces a lost camera and sends chat on Return. Leave sets isLeaving, which stops those checks
 * from calling it again while the lobby loads.
 */
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match.Seams;
using Brickfire.Game.Scenes;

namespace Brickfire.Game.Match;

public sealed partial class RoomSceneManager
{
    protected override void Update()
    {
        var client = MatchNetwork.Client;
        if (client is not { IsConnected: true })
        {
            if (!isLeaving) Leave();
            return;
        }
        if (!isLeaving)
        {
            if (!MatchSeams.IsSettingsMenuOpen()) _afkTime += Time.DeltaTime;
            var settings = GameSettings.Instance;
            if (client.Ping > settings.pingDisconnect || _afkTime > settings.afkTimeDisconnect)
            {
                Log.Info($"Leaving the match: ping {client.Ping} ms, idle {_afkTime:0.#} s");
                Leave();
                return;
            }
        }
        // The reference is still held yet compares equal to null, which marks a destroyed engine
        // object; a camera that was never set fails the first test.
        if (_mainCamera is not null && _mainCamera == null)
        {
            // The camera went with the character that carried it; look once for another.
            _mainCamera = null;
            InitCamera();
            PlayerUI.Instance?.OnClickPlayButton();
            return;
        }
        // A Return press in the very frame the chat opened does not send.
        if (PlayerUI.Instance is { } hud && hud.IsChatEnable() && hud.ChatOpenedFrame != Time.FrameCount && Input.GetKeyDown(Key.Return))
            hud.OnClickSendButton();
    }

    /// <summary>Back to the lobby; one way, the checks stop here.</summary>
    public void Leave()
    {
        MatchSeams.SetPointerVisible(true);
        // Without a room there is nothing to leave, but the lobby is loaded all the same.
        if (MatchNetwork.Client is { InRoom: true } client) client.LeaveRoom();
        LoadLobby();
        isLeaving = true;
    }

    /// <summary>Starts loading the lobby scene.</summary>
    public static void LoadLobby()
    {
        if (SceneManager.IsRegistered(GameScenes.LobbySceneName)) SceneManager.LoadSceneAsync(GameScenes.LobbyBuildIndex);
        else Log.Error("Leaving the match: the game has no lobby scene");
    }
}

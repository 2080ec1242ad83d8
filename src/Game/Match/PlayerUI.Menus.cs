using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Combat;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Match;

// The pause and respawn menus and the buttons the three menus share.
public sealed partial class PlayerUI
{
    /// <summary>The localised name of the room's map, shown on the respawn and pause menus.</summary>
    public string roomName = "";

    /// <summary>Who killed the local player (escaped), for the respawn menu.</summary>
    public string respawnKillerName = "";

    /// <summary>What he killed with: the weapon's title, or the grenade label for a blast.</summary>
    public string respawnWeaponText = "";

    /// <summary>Game time at which the respawn menu opened.</summary>
    public float respawnShownAt;

    /// <summary>The pause menu over the scoreboards. A second request while a menu is up only hides the game view.</summary>
    public void ShowPauseMenu()
    {
        IsGameViewShown = false;
        RoomSceneManager.Instance?.ResetAfkTimer();
        if (isPanelOpen) return;
        OpenMenu(HudView.PauseMenu);
    }

    /// <summary>The local character died: the respawn menu names the killer and his weapon.</summary>
    public void ShowRespawnMenu(BaseCharacterEntity? killer, bool isGrenadeKill)
    {
        IsGameViewShown = false;
        RoomSceneManager.Instance?.ResetAfkTimer();
        respawnShownAt = Time.GameTime;
        respawnKillerName = KillerName(killer);
        respawnWeaponText = isGrenadeKill ? RoomSceneManager.GrenadeLabel : killer?.GetSelectedWeaponData()?.title ?? "";
        if (killer != null) ModelRenderManager.Instance?.SetModels(killer, isGrenadeKill);
        OpenMenu(HudView.RespawnMenu);
    }

    public void OnClickResumeButton()
    {
        View = HudView.None;
        ShowGameView();
    }

    /// <summary>Back into the match; the character's respawn call brings the game view back.</summary>
    public void OnClickRespawnButton()
    {
        View = HudView.None;
        RoomSceneManager.Instance?.ResetAfkTimer();
        if (character != null)
        {
            character.CallRespawn();
            return;
        }
        // Without a character there is nothing to revive: play the next life instead.
        Log.Warning("Respawn without a local character: starting a new one");
        OnClickPlayButton();
    }

    /// <summary>The quit button of every menu: back to the lobby, one way.</summary>
    public void OnClickExitButton()
    {
        if (RoomSceneManager.Instance is { } driver) driver.Leave();
        else RoomSceneManager.LoadLobby();
    }

    public void OnClickOpenSettingsButton()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        SettingsMenuUI.Instance?.Show();
    }

    public void OnClickWatchVideoButton()
    {
        RoomSceneManager.Instance?.ResetAfkTimer();
        Log.Info("Wait for implementation of OnClickWatchVideoButton");
    }

    private void OpenMenu(HudView menu)
    {
        MatchContext.Current.SetPointerVisible(true);
        View = menu;
        isPanelOpen = true;
    }

    // A bot goes by its bot name, a player by the nickname of the owner of his character.
    private static string KillerName(BaseCharacterEntity? killer) => killer switch
    {
        null => "",
        BotCharacterEntity bot => bot.botNick,
        _ => killer.NetworkView?.Owner?.NickName is { } nick ? MatchText.Nickname(nick) : killer.nickname,
    };

    private static string RoomMapName()
    {
        var scene = MatchNetwork.Client?.CurrentRoom?.CustomProperties.GetValueOrDefault(NetRoomManager.CustomRoomSceneName) as string;
        return GameDataBase.Instance.GetMapData(scene) is { } map ? MatchText.Localized(map.mapName) : "";
    }
}

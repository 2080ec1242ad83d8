using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Match.Hud;

// The HUD's side of the fight: its buttons on the local character, the crosshair kicked by shots and
// opened by the weapon's spread, the camera rig on the character's view pivot, and the click sounds.
public sealed partial class PlayerUIViews
{
    /// <summary>Where the HUD's combat buttons act; the match's local character unless a test says otherwise.</summary>
    public IControlsHost controlsHost = MatchControlsHost.Shared;

    private WeaponData? _spreadShown;
    private float _damageShownTime = float.NegativeInfinity;
    private bool _spreadKnown;

    private void ConnectCombat(MatchContext context)
    {
        if (hud == null) return;
        var game = hud.gameView;
        OnCharacter(game.jumpButton, static c => c.OnClickJump());
        OnCharacter(game.aimButton, static c => c.OnClickAim());
        OnCharacter(game.reloadButton, static c => c.OnClickReload());
        OnCharacter(game.grenadeButton, static c => c.OnClickThrowGrenade());
        if (game.weaponBar != null)
            game.weaponBar.onSelect = slot =>
            {
                if (controlsHost.Character is { } character) character.CallSelectWeapon(slot);
            };
        foreach (var button in ClickSoundButtons())
            button.AddListener(static () => AudioManager.Instance.PlayButtonSound(ButtonType.clickButton));

        var crosshair = game.crossHire;
        context.Combat.KickCrosshair = force =>
        {
            if (crosshair != null) crosshair.AddForce(force);
        };
        context.Audio = AudioManager.Instance;
        var distance = game.targetDistanceText;
        context.Assist.ShowTargetDistance = text =>
        {
            if (distance == null) return;
            if (text != null) distance.Text = text;
            if (distance.GameObject.ActiveSelf != (text != null)) distance.GameObject.SetActive(text != null);
        };
    }

    private void OnCharacter(Button? button, Action<ICharacterInput> act) =>
        button?.OnClick.AddListener(() =>
        {
            if (controlsHost.Character is { } character) act(character);
        });

    // The buttons that only play the click: the menu buttons of the game view and the three menus.
    private IEnumerable<UiEvent> ClickSoundButtons()
    {
        if (hud == null) yield break;
        var game = hud.gameView;
        foreach (var button in new[] { game.pauseButton, game.chatButton, game.scoresButton })
            if (button != null) yield return button.OnClick;
        var menus = new[]
        {
            hud.roomMenuEndData.playButton, hud.roomMenuEndData.watchVideoButton, hud.roomMenuEndData.quitButton,
            hud.roomMenuRespawnData.respawnButton, hud.roomMenuRespawnData.settingsButton, hud.roomMenuRespawnData.quitButton,
            hud.roomMenuPauseData.resumeButton, hud.roomMenuPauseData.settingsButton, hud.roomMenuPauseData.quitButton,
        };
        foreach (var menuButton in menus)
            if (menuButton.onClick is { } click) yield return click;
    }

    // Each hit is drawn once: the time of the last hit taken tells a new one, and the dealt hit is taken off the state.
    private void FollowDamage(PlayerUI ui)
    {
        if (hud?.gameView.damageView is not { } damage) return;
        if (ui.lastDamageTime != _damageShownTime)
        {
            _damageShownTime = ui.lastDamageTime;
            damage.GetDamage(ui.lastDamageTaken);
            if (ui.lastDamageSource is { } source) damage.IndicateDamageDirection(source);
            ui.lastDamageSource = null;
        }
        if (ui.lastDamageDealt is { } dealt)
        {
            damage.ShowDamageOnPosition(dealt.Position, dealt.Damage);
            ui.lastDamageDealt = null;
        }
    }

    /// <summary>The respawn menu starts clean: no flash, no arrows.</summary>
    private void ClearDamage()
    {
        if (hud?.gameView.damageView is not { } damage) return;
        damage.ResetDamage();
        damage.DeactivateAllIndicators();
    }

    private void FollowCombat(PlayerCharacterEntity? character)
    {
        if (hud == null) return;
        hud.gameView.weaponBar?.Follow(character);
        if (character == null) return;
        var weapon = character.GetSelectedWeaponData();
        if (_spreadKnown && weapon == _spreadShown) return;
        _spreadKnown = true;
        _spreadShown = weapon;
        hud.gameView.crossHire?.ShowWeaponSpread(weapon?.spread ?? default);
    }
}

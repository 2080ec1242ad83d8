using System.Collections;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Back to life at a spawn area of the character's team, decided by the owner alone.
public partial class PlayerCharacterEntity
{
    public const string RespawnedLog = "Player Respawned";

    /// <summary>How long a remote copy stays hidden while it jumps to its spawn point.</summary>
    public const float RemoteRespawnHideTime = 0.3f;

    /// <summary>Sends the respawn call to every client (the owner's respawn button).</summary>
    public void CallRespawn() => NetworkView?.Send(new Calls.Respawn(), RpcTarget.All);

    private void OnRespawn(NetMessageInfo info)
    {
        if (!FromOwner(info, Calls.Respawn.WireName)) return;
        // A living character has nothing to come back from.
        if (!isDead) return;
        if (IsLocalPlayer) RefreshOwnHud();
        var point = MatchLookup<ICombatDriver>.Current?.GetPlayerSpawnPosition(GetTeam()) ?? Vector3.Zero;
        StartRoutine(SetPositionCoroutine(point));
        Log.Info(RespawnedLog);
        isDead = false;
        // The owner's copy throws; a bot has no respawn menu to refill it.
        isHaveGrenade = true;
        (health, armor) = (MaxHealth, maxArmor);
        _calledLife.Set(health, armor);
        SetCollidersActive(true);
        StartSpawnProtection();
    }

    /// <summary>Every weapon full again and the grenade back.</summary>
    public void SetMaxAmmoAllWeaponEntity()
    {
        foreach (var weapon in _weaponEntityList)
        {
            weapon.FillClip();
            weapon.FillReserve();
        }
        isHaveGrenade = true;
    }

    private void RefreshOwnHud()
    {
        CancelAim();
        SetMaxAmmoAllWeaponEntity();
        if (MatchLookup<ICombatHud>.Current is not { } hud) return;
        hud.ShowGameView();
        if (GetSelectedWeaponEntity() is { } weapon) ShowAmmo(weapon);
        hud.ClearMessageFeeds();
    }

    // The owner's point is the one that counts; the others see the body arrive there on the stream.
    private IEnumerator SetPositionCoroutine(Vector3 point)
    {
        if (IsMine)
        {
            if (characterController != null) characterController.Enabled = false;
            Transform.Position = point;
            if (characterController != null) characterController.Enabled = true;
            Motion?.Teleport(point, Transform.Rotation);
            yield break;
        }
        SetBodyVisible(false);
        yield return new WaitSeconds(RemoteRespawnHideTime);
        SetBodyVisible(true);
        SetNickVisible(true);
        UpdateNick();
    }
}

using System.Collections;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Match;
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
    public void CallRespawn() => NetworkView?.Rpc(nameof(CallRespawnRPC), RpcTarget.All);

    [NetRpc]
    public void CallRespawnRPC(NetMessageInfo info)
    {
        if (NetworkView?.View is { } view && info.SenderActor != view.OwnerActor)
        {
            Log.Warning($"Respawn of view {PID} from actor {info.SenderActor}, who does not own it, ignored");
            return;
        }
        if (IsMine && !IsBot) RefreshOwnHud();
        var point = RoomSceneManager.Instance?.GetPlayerSpawnPosition(GetTeam()) ?? Vector3.Zero;
        StartRoutine(SetPositionCoroutine(point));
        Log.Info(RespawnedLog);
        isDead = false;
        health = MaxHealth;
        armor = maxArmor;
    }

    private void RefreshOwnHud()
    {
        CancelAim();
        if (PlayerUI.Instance is not { } hud) return;
        hud.ShowGameView();
        hud.privateMessageView.Clear();
        hud.battleMessageView.Clear();
    }

    // The owner's point is the one that counts. Remote copies have no position stream yet, so they
    // take their own point of the same team's areas rather than stay where the body fell.
    private IEnumerator SetPositionCoroutine(Vector3 point)
    {
        Transform.Position = point;
        var body = GetComponent<BoxModel>();
        if (!IsMine && body != null)
        {
            body.Enabled = false;
            yield return new WaitSeconds(RemoteRespawnHideTime);
            if (body != null) body.Enabled = true;
        }
    }
}

/*
 * Applies health, armour and ammunition pickups, and tells clients that join late which characters
 * are dead. A pickup call goes to all clients, and each adds the amount to its own copy after the
 * range check. Health and armour are kept twice, in the live fields and in _calledLife, so both
 * must change together. For the dead state, a remote copy asks the master client from Start.
 */
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Pickups, applied even while dead, and the dead-state answer for late joiners.
public partial class PlayerCharacterEntity
{
    public const string DeadAnswerLog = "Answer sent is dead";
    public const string DeadReceivedLog = "IsDead recieved";

    public void CallAddHealth(int value) => NetworkView?.Send(new Calls.AddHealth(value), RpcTarget.All);

    public void CallAddArmor(int value) => NetworkView?.Send(new Calls.AddArmor(value), RpcTarget.All);

    public void CallAddClipAmmo() => NetworkView?.Send(new Calls.AddClipAmmo(), RpcTarget.All);

    private void OnAddHealth(Calls.AddHealth call, NetMessageInfo info)
    {
        if (IsValidPickup(call.Value, info)) AddHealth(call.Value);
    }

    private void OnAddArmor(Calls.AddArmor call, NetMessageInfo info)
    {
        if (IsValidPickup(call.Value, info)) AddArmor(call.Value);
    }

    /// <summary>
    /// The sum is capped: with a maximum of 100, 80 plus 50 gives 100.
    /// </summary>
    private void AddHealth(int value)
    {
        health = Math.Min(health + value, MaxHealth);
        _calledLife.AddHealth(value, MaxHealth);
    }

    private void AddArmor(int value)
    {
        armor = Math.Min(armor + value, maxArmor);
        _calledLife.AddArmor(value, maxArmor);
    }

    /// <summary>
    /// Calls FillClip but not FillReserve; the complete refill is SetMaxAmmoAllWeaponEntity.
    /// </summary>
    private void AddClipAmmo()
    {
        foreach (var weapon in _weaponEntityList) weapon.FillClip();
        isHaveGrenade = true;
        if (IsLocalPlayer && GetSelectedWeaponEntity() is { } selected) ShowAmmo(selected);
    }

    private void CallUpdateDeadState() => NetworkView?.Send(new Calls.UpdateDeadState(), RpcTarget.MasterClient);

    /// <summary>
    /// One call serves as question and answer: the master client reads it as a question, the others
    /// as the answer.
    /// </summary>
    private void OnUpdateDeadState(NetMessageInfo info)
    {
        var client = GameNetwork.Client;
        if (client.IsMasterClient)
        {
            // A living character gets no reply, so silence leaves the asker's copy alive.
            if (!isDead || client.CurrentRoom?.GetPlayer(info.SenderActor) is not { } asker) return;
            Log.Info(DeadAnswerLog);
            NetworkView?.SendTo(new Calls.UpdateDeadState(), asker);
            return;
        }
        // Without this check another client could mark the character dead here.
        if (info.SenderActor != client.CurrentRoom?.MasterClientId) return;
        Log.Info(DeadReceivedLog);
        SetNickVisible(false);
        MarkDead();
        _calledLife.Set(0, 0);
        SetCollidersActive(false);
    }

    private bool IsValidPickup(int value, NetMessageInfo info)
    {
        if (DamageRules.IsValidAmount(value)) return true;
        Log.Warning($"Pickup of {value} for view {PID} from actor {info.SenderActor} refused");
        return false;
    }

    private CharacterMotionStream? Motion => GetComponent<CharacterMotionStream>();
}

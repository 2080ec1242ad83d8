using Brickfire.Engine.Maths;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Logging;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Effects;
using Brickfire.Game.Combat.Sound;
using Brickfire.Game.Combat.Weapons;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Damage and death by call: the judging client sends, every client applies it to its own copy.
public partial class PlayerCharacterEntity
{
    public const string HitEffectPool = "HitEffect";
    public const string UnknownAttackerLog = "Recieved add damage to not inited player";

    // The judging client sends nothing to a copy it sees protected. A hit it does send left after its
    // window closed, and the call that closed it reached every other client before the hit can, so
    // the hit counts alike everywhere.
    public override void CallAddDamage(int attackerPID, int damage, Vector3 direction, Vector3 hitPoint)
    {
        if (!IsSpawnProtectedFrom(attackerPID)) NetworkView?.Send(new Calls.AddDamage(attackerPID, damage, direction, hitPoint), RpcTarget.All);
    }

    public override void CallAddExplosionDamage(int attackerPID, int damage, Vector3 explosionForce)
    {
        if (!IsSpawnProtectedFrom(attackerPID)) NetworkView?.Send(new Calls.AddExplosionDamage(attackerPID, damage, explosionForce), RpcTarget.All);
    }

    public override void CallDie(int attackerPID) => NetworkView?.Send(new Calls.Die(attackerPID), RpcTarget.All);

    public void CallDieByExplosion(int attackerPID, Vector3 explosionForce) =>
        NetworkView?.Send(new Calls.DieByExplosion(attackerPID, explosionForce), RpcTarget.All);

    private void OnAddDamage(Calls.AddDamage call, NetMessageInfo info)
    {
        var (attackerPID, damage, direction, hitPoint) = call;
        if (isDead || !IsValidHit(damage, HitCeiling.Direct(GameDataBase.Instance), info, direction, hitPoint)) return;
        var attacker = MatchLookup<ICombatRoster>.Current?.GetPlayerByPID(attackerPID);
        if (attacker == null)
        {
            Log.Warning(UnknownAttackerLog);
            return;
        }
        if (!IsClaimedByJudge(damage, info, attacker.NetView is { } view && view.IsFromController(info) && attacker.BaseEntity is { MayStillBeFiring: true })) return;
        if (attacker.BaseEntity is not PlayerCharacterEntity attackerCharacter || !IsWithinWeaponsOf(attackerCharacter, damage, hitPoint, info)) return;
        if (attackerCharacter.GetSelectedWeaponData() is { type: WeaponType.Melee } melee && !IsMine)
        {
            attackerCharacter.PlayUpperBodyState(MeleeState);
            WeaponSounds.Play(this, melee, SoundType.Attack);
        }
        // A protected character shows no hit at all: no marker, no mark on the body, no number.
        if (IsSpawnProtectedFrom(attackerPID)) return;
        if (CombatContext.Current.FriendlyFire && team == attacker.GetTeam() && attackerCharacter != this) return;
        if (MatchLookup<ICombatRoster>.Current?.Me?.ViewId == attackerPID) MatchLookup<ICombatHud>.Current?.hitMarkerEnable();
        HitEffect(-direction, hitPoint);
        var wasAlive = !IsLifeOver;
        AddDamagePart(attacker, damage);
        // Only the call that ended the life reports it; later hits before the death call add nothing.
        if (!wasAlive || !IsLifeOver) return;
        if (IsOwnCall(info)) LogKill(attackerCharacter);
        StartRoutine(AfterThisCall(() => CallDie(attackerPID)));
    }

    private void OnAddExplosionDamage(Calls.AddExplosionDamage call, NetMessageInfo info)
    {
        var (attackerPID, damage, explosionForce) = call;
        if (isDead || !IsValidHit(damage, HitCeiling.Blast(GameDataBase.Instance), info, explosionForce) || IsSpawnProtectedFrom(attackerPID)) return;
        if (MatchLookup<ICombatRoster>.Current?.GetPlayerByPID(attackerPID) is not { } attacker)
        {
            Log.Warning(UnknownAttackerLog);
            return;
        }
        // A grenade may go off after its thrower died: the blast asks only that he is still in the room.
        if (!IsClaimedByJudge(damage, info, IsFromMaster(info) && attacker.BaseEntity != null)) return;
        var wasAlive = !IsLifeOver;
        AddDamagePart(attacker, damage);
        if (!wasAlive || !IsLifeOver) return;
        if (IsOwnCall(info)) LogKill(attacker.BaseEntity);
        StartRoutine(AfterThisCall(() => CallDieByExplosion(attackerPID, explosionForce)));
    }

    // The sender runs a call to all before it goes out, so a death sent from inside the damage call
    // would reach the others ahead of the damage itself; it waits for the next frame instead.
    // By then another client's death call and a respawn may have come: a new life is not this death's.
    private IEnumerator AfterThisCall(Action send)
    {
        yield return null;
        if (!isDead && IsLifeOver) send();
    }

    private void OnDie(Calls.Die call, NetMessageInfo info)
    {
        if (isDead || !IsDeathOfThisLife(info)) return;
        DiePart(call.AttackerPid, false);
        SetCollidersActive(false);
    }

    private void OnDieByExplosion(Calls.DieByExplosion call, NetMessageInfo info)
    {
        var (attackerPID, explosionForce) = call;
        if (isDead || !IsDeathOfThisLife(info)) return;
        if (!VectorX.IsFinite(explosionForce)) explosionForce = Vector3.Zero;
        DiePart(attackerPID, true);
        SetCollidersActive(false);
        SetRigidbodyForce(explosionForce);
    }

    /// <summary>Reports the kill, and on the owner opens the respawn menu. Then the character is dead.</summary>
    protected virtual void DiePart(int attackerPID, bool isGrenadeKill)
    {
        var killer = MatchLookup<ICombatRoster>.Current?.GetPlayerByPID(attackerPID)?.BaseEntity;
        MatchLookup<ICombatDriver>.Current?.KillEvent(attackerPID, PID, isGrenadeKill);
        if (IsLocalPlayer)
        {
            isThrowingGrenade = false;
            PlayUpperBodyState(EmptyState);
            _yMovement = 0f;
            ResetJumpTrigger();
            StopRoutine(_jumpCoroutine);
            MatchLookup<ICombatHud>.Current?.ShowRespawnMenu(killer, isGrenadeKill);
        }
        else
        {
            SetNickVisible(false);
        }
        MarkDead();
    }

    public const string KillLogPrefix = "KILL ";

    /// <summary>Writes the kill line; the client that judged the killing hit (or saw the fall) calls it, once per kill.</summary>
    public void LogKill(BaseCharacterEntity? killer)
    {
        var killerName = killer != null ? killer.nickname : "?";
        var weapon = killer?.GetSelectedWeaponData()?.id ?? "none";
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{KillLogPrefix}killer={killerName} victim={nickname} weapon={weapon}"));
    }

    private static bool IsOwnCall(NetMessageInfo info) =>
        GameNetwork.IsStarted && info.SenderActor == GameNetwork.Client.CurrentRoom?.LocalActor;

    /// <summary>A hit that counts, before it is applied; the bot remembers its attacker.</summary>
    protected virtual void OnDamagedBy(ICombatant attacker) { }

    private void AddDamagePart(ICombatant attacker, int damage)
    {
        OnDamagedBy(attacker);
        if (IsLocalPlayer)
        {
            CombatContext.Current.Combat.Vibrate();
            MatchLookup<ICombatHud>.Current?.GetDamage(damage);
            if (attacker.BaseEntity != null) MatchLookup<ICombatHud>.Current?.IndicateDamageDirection(attacker.BaseEntity.Transform.Position);
        }
        if (attacker == MatchLookup<ICombatRoster>.Current?.Me) MatchLookup<ICombatHud>.Current?.ShowDamageOnPosition(Transform.Position, damage);
        (health, armor) = DamageRules.Absorb(health, armor, damage);
        _calledLife.TakeDamage(damage);
    }

    /// <summary>The calls have taken all health and armour: the same verdict, at the same call, on every client.</summary>
    private bool IsLifeOver => _calledLife.IsOver;

    // Every client sees the same damage calls in the same order, so the life they leave is the same
    // everywhere; the stream does not touch it. A death call sent by someone who saw the previous
    // life end can arrive after the respawn: it finds this life unhurt and is dropped on every client.
    private bool IsDeathOfThisLife(NetMessageInfo info)
    {
        if (NetworkView is not { } view || view.IsFromController(info) || IsLifeOver) return true;
        Log.Info($"Death of view {PID} from actor {info.SenderActor} ignored: this life is not over");
        return false;
    }

    // Outside input: a call with an amount no weapon of the catalogue deals, or a broken vector, changes nothing.
    private bool IsValidHit(int damage, int ceiling, NetMessageInfo info, params Vector3[] vectors)
    {
        if (DamageRules.IsValidAmount(damage) && damage <= ceiling && vectors.All(VectorX.IsFinite)) return true;
        LogRefusedDamage(damage, info);
        return false;
    }

    // Only the client that judges the attacker's hits may claim them: the attacker's own client for
    // his shots and swings (the master for a bot's), the master for every blast. Anyone else's call
    // would credit a kill to a player who never fired.
    private bool IsClaimedByJudge(int damage, NetMessageInfo info, bool fromJudge)
    {
        if (fromJudge) return true;
        LogRefusedDamage(damage, info);
        return false;
    }

    // The judge may still lie about its own hits: they are held to what its character carries and how fast that fires.
    private bool IsWithinWeaponsOf(PlayerCharacterEntity attacker, int damage, Vector3 hitPoint, NetMessageInfo info)
    {
        var carried = attacker.CarriedDamageSources();
        var distance = Vector3.Distance(attacker.Transform.Position, Transform.Position);
        if (HitAllowance.IsWithinWeapons(carried, GameDataBase.Instance.capDamage, damage, attacker.GetSelectedWeaponData(), hitPoint, distance, attacker.TopSpeed + TopSpeed)
            && attacker.Hits.TryTakeShot(info.Time, HitAllowance.QuickestInterval(carried))) return true;
        LogRefusedDamage(damage, info);
        return false;
    }

    private static bool IsFromMaster(NetMessageInfo info) =>
        GameNetwork.IsStarted && GameNetwork.Client.CurrentRoom?.MasterClientId == info.SenderActor;

    private void LogRefusedDamage(int damage, NetMessageInfo info) =>
        Log.Warning($"Damage {damage} to view {PID} from actor {info.SenderActor} refused");

    private void HitEffect(Vector3 direction, Vector3 hitPoint)
    {
        var point = hitPoint == Vector3.Zero ? BodyCentre : hitPoint;
        EffectSpawner.Play(HitEffectPool, hitEffect, point, direction);
        if (hitFx != null) AudioSource.PlayClipAtPoint(AudioClip.Find(hitFx), point);
    }
}

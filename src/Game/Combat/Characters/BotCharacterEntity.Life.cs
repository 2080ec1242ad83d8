using System.Collections;
using System.Globalization;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Network;
using Brickfire.Net;

namespace Brickfire.Game.Combat.Characters;

// Death, respawn and the hand-over to a new master: the master alone brings a bot back.
public partial class BotCharacterEntity
{
    public const string StillLogPrefix = "BOT STILL ";

    /// <summary>A living bot that stays this close to one spot for <see cref="StillSeconds"/> is reported.</summary>
    public const float StillRadius = 1f;
    public const float StillSeconds = 10f;

    private Routine? _respawnRoutine;
    private Vector3 _stillAnchor;
    private float _stillTime;

    /// <summary>Only the master announces a bot's death; every client scores it from the event.</summary>
    protected override void DiePart(int attackerPID, bool isGrenadeKill)
    {
        NetEventUtil.SendEvent(isGrenadeKill ? NetEventTypeEnum.GrenadeKillEvent : NetEventTypeEnum.KillEvent, [attackerPID, PID]);
        if (IsMaster) ScheduleRespawn();
        SetNickVisible(false);
        MarkDead();
        MovementInput = Vector2.Zero;
    }

    /// <summary>A hit on the master's copy: the bot counts as attacked for a second and remembers from where.</summary>
    protected override void OnDamagedBy(ICombatant attacker)
    {
        if (IsMaster && attacker.BaseEntity != null) mind.SetAttacked(attacker.BaseEntity.Transform.Position);
    }

    private void ScheduleRespawn()
    {
        StopRoutine(_respawnRoutine);
        _respawnRoutine = StartRoutine(RespawnLater());
    }

    // Ends with the bot, so a bot removed in the meantime never comes back.
    private IEnumerator RespawnLater()
    {
        yield return new WaitSeconds(RespawnDelay);
        if (isDead && IsMaster) RespawnOnMaster();
    }

    /// <summary>Full weapons, the machine running and a random weapon other than the melee one.</summary>
    private void RespawnOnMaster()
    {
        SetMaxAmmoAllWeaponEntity();
        CallRespawn();
        StartOnMaster();
        CallSelectWeapon(1 + CombatContext.Current.Random.Index(4));
    }

    /// <summary>
    /// A client that has just become master takes the bot over: a dead bot gets its respawn, a living
    /// one its machine and route afresh. A client that stopped being master stops deciding.
    /// </summary>
    public void TakeControllNewMaster()
    {
        if (!IsMaster)
        {
            mind.Disable();
            StopRoutine(_respawnRoutine);
            return;
        }
        if (isDead) ScheduleRespawn();
        mind.Disable();
        StartOnMaster();
        mind.route.GetNearestTarget(Position);
        mind.m_prevPos = Position;
        mind.stuckTime = 0f;
    }

    // The room's objects follow the master; the bot notices the change itself on its next frame.
    private void FollowMaster()
    {
        var master = IsMaster;
        if (master == _wasMaster) return;
        _wasMaster = master;
        TakeControllNewMaster();
    }

    // A watchdog for the logs: the stuck rule should never let a living bot stand this long.
    private void WatchStillness(float dt)
    {
        if (!IsMaster || isDead || isDummy)
        {
            _stillTime = 0f;
            _stillAnchor = Position;
            return;
        }
        if (Vector2.Distance(new Vector2(Position.X, Position.Z), new Vector2(_stillAnchor.X, _stillAnchor.Z)) > StillRadius)
        {
            _stillAnchor = Position;
            _stillTime = 0f;
            return;
        }
        var before = _stillTime;
        _stillTime += dt;
        if (before <= StillSeconds && _stillTime > StillSeconds)
            Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{StillLogPrefix}{botNick} at {Position.X:F1} {Position.Z:F1} for {StillSeconds:F0} s, state {mind.state?.state}"));
    }
}

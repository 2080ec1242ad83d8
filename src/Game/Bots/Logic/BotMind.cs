using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Bots.Logic;

/// <summary>
/// One bot's decision state: its current state record, route, timers and stuck timer. Timers are
/// instants on the room's shared clock, so they keep their meaning when another client becomes master.
/// Its skill (Hard without a source: at once, dead on, without pause) is timed on a fire clock, the
/// room's unless another is given: only the master fires for the bot, so its game time serves too.
/// </summary>
public sealed class BotMind(IBotBody body, Func<double> clock, Func<BotSkillData>? skill = null, Func<double>? fireClock = null)
{
    /// <summary>Seconds without moving after which the route is rebuilt.</summary>
    public const float StuckSeconds = 5f;

    /// <summary>A squared displacement above this resets the stuck timer.</summary>
    public const float StuckMoveSquared = 0.55f;

    public readonly IBotBody body = body;
    public readonly RouteCursor route = new();
    public readonly BotFireControl fire = new(skill ?? (static () => GameDataBase.Instance.GetBotSkill(BotSkillLevel.Hard)));

    public BotState? state;
    public SubstateEnum substate;
    public bool m_isAIEnabled;
    public float stuckTime;
    public Vector3 m_prevPos;
    public double m_botPursueTime;
    public double m_botTrySpreadTime;

    /// <summary>Network time until which a bot the stuck rule moved on keeps walking its route, whatever it fights with.</summary>
    public double m_botMoveOnTime;
    public double m_botTimeSinceRebuildingPath;
    public double m_botWasAttackedTime = 1.0;
    public Vector3 m_lastAttackerPos;

    /// <summary>Network time until which the bot looks for no pickup: the last one lay beyond its route.</summary>
    public double m_pickupsGivenUpTime;

    public double Now => clock();

    /// <summary>The instant the skill's reaction, aim and bursts are timed on.</summary>
    public double FireNow => (fireClock ?? clock)();

    /// <summary>Starts the machine; a machine that already runs keeps its state and route.</summary>
    public void InitState(BotState initial)
    {
        if (m_isAIEnabled) return;
        route.Clear();
        state = initial;
        body.ClearPercepts();
        m_isAIEnabled = true;
    }

    /// <summary>Stops the machine on a client that no longer simulates the bot.</summary>
    public void Disable() => m_isAIEnabled = false;

    /// <summary>The per-frame step: this frame's action belongs to the state held at its start.</summary>
    public void Step()
    {
        if (!m_isAIEnabled || state == null || !body.IsMaster || body.IsDead || body.IsDummy) return;
        state.onAction(this);
        state = state.onNextState(this);
    }

    /// <summary>
    /// The physics step's stuck timer. The reference point moves only in jumps, so creeping and
    /// shuffling back and forth also count as standing still. Only the ground covered counts: a bot
    /// hopping against a step it cannot climb is stuck too.
    /// </summary>
    /// <returns>True when the timer was reset by a real move.</returns>
    public bool UpdateStuck(Vector3 position, float dt)
    {
        if (new Vector2(position.X - m_prevPos.X, position.Z - m_prevPos.Z).LengthSquared() > StuckMoveSquared)
        {
            stuckTime = 0f;
            m_prevPos = position;
            return true;
        }
        stuckTime += dt;
        return false;
    }

    /// <summary>A hit: the bot counts as attacked for a second and remembers where from.</summary>
    public void SetAttacked(Vector3 attackerPosition)
    {
        m_botWasAttackedTime = Now + 1.0;
        m_lastAttackerPos = attackerPosition;
    }

    public void SetBotPursueTime(double seconds) => m_botPursueTime = Now + seconds;

    public void SetSpreadTime(double seconds) => m_botTrySpreadTime = Now + seconds;

    public bool IsWasAttackedRecently => m_botWasAttackedTime > Now;

    public bool IsPursueTimeEnd => m_botPursueTime < Now;

    public bool IsSpreadTimeEnded => m_botTrySpreadTime < Now;

    public bool IsStuck => stuckTime > StuckSeconds;

    /// <summary>Stood too long: the stuck rule is due, or the walk it started still lasts.</summary>
    public bool IsDueToMoveOn => IsStuck || m_botMoveOnTime > Now;

    public bool IsPickupsGivenUp => m_pickupsGivenUpTime > Now;

    public bool IsHaveTargetWP => route.m_targetWP != null;

    public bool IsHaveVisitedWP => route.m_visitedWP != null;

    public bool IsHaveCurrentWP => route.m_currentWP != null;

    /// <summary>Rebuilds the route to the enemy at most once per interval and strafes along it.</summary>
    public void PursueTargetEnemy(double seconds)
    {
        if (m_botTimeSinceRebuildingPath < Now)
        {
            m_botTimeSinceRebuildingPath = Now + seconds;
            if (!RebuildPathToEnemy()) return;
        }
        body.StrafeMoveToCurrentWP();
    }

    public bool RebuildPathToEnemy()
    {
        if (body.TargetEnemyPosition is { } enemy) return route.RebuildPathTo(body.Position, enemy);
        Log.Warning(BotWarnings.UndefinedAction);
        return true;
    }

    public bool RebuildPathToPickup() => route.RebuildPathToPickup(body.Position, body.TargetPickupPosition);
}

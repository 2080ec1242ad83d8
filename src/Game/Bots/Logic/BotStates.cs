using System.Globalization;
using Brickfire.Engine.Logging;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;

namespace Brickfire.Game.Bots.Logic;

/// <summary>The five state records of the decision machine, with their actions and transitions.</summary>
public static class BotStates
{
    /// <summary>A ranged fighter keeps walking its route for this long after the last reason to.</summary>
    public const double SpreadSeconds = 4.0;

    /// <summary>A pursuit lasts this long after the target was last seen or chosen.</summary>
    public const double PursueSeconds = 1.0;

    /// <summary>The route towards a pursued enemy is rebuilt at most this often.</summary>
    public const double RebuildSeconds = 1.0;

    /// <summary>How long a bot looks for no pickup after one it could not reach.</summary>
    public const double PickupGiveUpSeconds = 10.0;

    /// <summary>Chance per fighting frame of a grenade instead of a shot.</summary>
    public const float GrenadeChance = 0.02f;

    /// <summary>Filled in the order Wandering, PursueAttackTarget, StrafeMove, InDanger, FindPickup.</summary>
    public static Dictionary<StateEnum, BotState> Create()
    {
        var states = new Dictionary<StateEnum, BotState>();
        BotState Get(StateEnum s) => states[s];
        states[StateEnum.Wandering] = new(StateEnum.Wandering, Wander, m => NextFromWandering(m, Get));
        states[StateEnum.PursueAttackTarget] = new(StateEnum.PursueAttackTarget, Pursue,
            m => Get(m.IsPursueTimeEnd ? StateEnum.Wandering : StateEnum.PursueAttackTarget));
        states[StateEnum.StrafeMove] = new(StateEnum.StrafeMove, m => StepRoute(m), _ => Get(StateEnum.StrafeMove));
        states[StateEnum.InDanger] = new(StateEnum.InDanger, Danger, m => Get(Alarm(m) ?? StateEnum.Wandering));
        states[StateEnum.FindPickup] = new(StateEnum.FindPickup, SeekPickup, m => Get(Alarm(m)
            ?? (m.body.IsHavePickup && m.body.IsTargetPickupItemActive && !m.IsPickupsGivenUp ? StateEnum.FindPickup : StateEnum.Wandering)));
        return states;
    }

    /// <summary>The shared route-following action; false when a next-hop lookup failed and the frame's step ends.</summary>
    private static bool StepRoute(BotMind m)
    {
        var route = m.route;
        if (m.IsStuck)
        {
            ReportStuck(m, route.m_isVisitedWPWasReached ? route.m_currentWP : route.m_visitedWP, "route rebuilt");
            route.RebuildPath(m.body.Position);
        }
        if (route.m_visitedWP == null)
        {
            route.FindVisitedWP(m.body.Position);
            m.substate = SubstateEnum.SelectWP;
        }
        else if (!route.m_isVisitedWPWasReached)
        {
            m.body.StrafeMoveToVisitedWP();
            m.substate = SubstateEnum.Strafe;
        }
        else if (route.m_targetWP == null || route.m_isTargetWPWasReached)
        {
            route.PickRandomTargetWP();
            m.substate = SubstateEnum.SelectWP;
        }
        else if (route.m_currentWP == null || route.m_isCurrentWPWasReached)
        {
            if (!route.GetCurrentWP()) return false;
            m.substate = SubstateEnum.SelectWP;
        }
        else
        {
            m.body.StrafeMoveToCurrentWP();
            m.substate = SubstateEnum.Strafe;
        }
        return true;
    }

    private static void ReportStuck(BotMind m, BotWaypoint? towards, string remedy)
    {
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"BOT STUCK {m.body.Position.X:F1} {m.body.Position.Y:F1} {m.body.Position.Z:F1} after {m.stuckTime:F1} s towards {(towards == null ? "-" : towards.Name)}: {remedy}"));
        m.substate = SubstateEnum.Stuck;
        m.stuckTime = 0f;
        // One step would leave the bot on the spot: it walks on long enough to get clear of it.
        m.m_botMoveOnTime = m.Now + SpreadSeconds;
    }

    private static void Wander(BotMind m)
    {
        if (StepRoute(m)) m.body.LookAtCurrentWaypoint();
    }

    private static void Danger(BotMind m)
    {
        if (StepRoute(m)) LookAtAttacker(m);
    }

    private static void LookAtAttacker(BotMind m)
    {
        m.body.LookAtAttackerPosition();
        m.substate = SubstateEnum.LookAtAttacker;
    }

    private static void SeekPickup(BotMind m)
    {
        var route = m.route;
        // The walk to a pickup heads for the next hop straight from wherever the bot stood: cover
        // in between pins it there, so it goes back to a waypoint it can reach and on from there.
        // Standing at the route's end, the pickup lies beyond the graph (up on a roof): it gives up;
        // so it does when the waypoint to go back to is the one it stands at.
        if (m.IsStuck && (route.m_isTargetWPWasReached || route.IsAtNearest(m.body.Position)))
        {
            ReportStuck(m, route.m_targetWP, "pickup out of reach");
            m.m_pickupsGivenUpTime = m.Now + PickupGiveUpSeconds;
            return;
        }
        if (m.IsStuck)
        {
            ReportStuck(m, route.m_currentWP, "back to the nearest waypoint");
            route.WalkBackToNearest(m.body.Position);
        }
        if (route.m_currentWP == null || route.m_isCurrentWPWasReached)
        {
            if (!route.GetCurrentWP()) return;
            m.substate = SubstateEnum.SelectWP;
        }
        if (!m.body.IsHavePickup) return;
        m.body.MoveToPickup();
        m.substate = SubstateEnum.MoveToPickup;
    }

    private static void Pursue(BotMind m)
    {
        var body = m.body;
        if (body.IsHaveAliveTargetEnemy && body.IsSeeTargetEnemy) Fight(m);
        else if (body.IsHaveAliveTargetEnemy) Chase(m);
        else if (body.IsSeeAnyAliveEnemy)
        {
            body.SelectClosestAliveEnemyFromVisible();
            if (!body.IsHaveAliveTargetEnemy)
            {
                Log.Warning(BotWarnings.TargetNotChosen);
                return;
            }
            m.PursueTargetEnemy(RebuildSeconds);
            m.SetBotPursueTime(PursueSeconds);
            m.substate = SubstateEnum.PursueEnemy;
        }
        else
        {
            Wander(m);
            m.substate = SubstateEnum.Strafe;
        }
    }

    private static void Fight(BotMind m)
    {
        var body = m.body;
        // A fighter that has stood too long moves on as well: a target it cannot hit must not pin it down.
        if (((!m.IsSpreadTimeEnded || body.IsEnemyTooClose) && body.IsRangedWeaponSelected) || m.IsDueToMoveOn)
        {
            m.SetSpreadTime(SpreadSeconds);
            if (!StepRoute(m)) return;
            m.substate = SubstateEnum.Strafe;
        }
        else
        {
            body.Stay();
            m.substate = SubstateEnum.Stay;
        }

        if (body.SelectedWeaponPosition == 0 && body.IsHaveWeaponWithAmmo) body.ChangeWeaponToAmmoFull();
        else if (body.IsOutOfAmmo)
        {
            if (body.IsHaveWeaponWithAmmo) body.ChangeWeaponToAmmoFull();
            else body.CallSelectWeapon(0);
        }

        // Its skill may hold the fire back: a bot still reacting, or between bursts, only aims.
        m.fire.Fight(body.TargetEnemy, m.FireNow);
        if (!m.fire.MayFire(m.FireNow))
        {
            body.AimAtTargetEnemy();
        }
        else if (body.IsHaveGrenade && MatchContext.Current.Random.Value() < GrenadeChance)
        {
            body.CallThrowGrenade();
            m.substate = SubstateEnum.ThrowGrenade;
        }
        else if (body.AttackTargetEnemy())
        {
            m.fire.Fired(m.FireNow);
        }
        m.SetBotPursueTime(PursueSeconds);
    }

    // The target is alive but behind a wall.
    private static void Chase(BotMind m)
    {
        var body = m.body;
        if (body.IsSeeAnyAliveEnemy)
        {
            body.SelectClosestAliveEnemyFromVisible();
            body.Stay();
            m.substate = SubstateEnum.Stay;
        }
        // An attacker it cannot see must not pin it down either: it walks on while looking there.
        else if (m.IsWasAttackedRecently)
        {
            if (m.IsDueToMoveOn) Danger(m);
            else LookAtAttacker(m);
        }
        else if (m.IsPursueTimeEnd) return;
        else if (m.IsHaveCurrentWP)
        {
            m.PursueTargetEnemy(RebuildSeconds);
            m.substate = SubstateEnum.PursueEnemy;
        }
        else
        {
            // A plain rebuild would leave it without a next hop again, and a fight seeing its target
            // every other frame would never get past choosing a route: the route leads to the enemy.
            m.RebuildPathToEnemy();
            m.substate = SubstateEnum.SelectWP;
        }
    }

    private static BotState NextFromWandering(BotMind m, Func<StateEnum, BotState> get)
    {
        var body = m.body;
        if (!m.IsPickupsGivenUp && ((body.IsLowAmmo && body.TrySelectPickup(PickUpType.AMMO))
            || (body.IsLowHealth && body.TrySelectPickup(PickUpType.HEALTH))
            || (body.IsLowArmor && body.TrySelectPickup(PickUpType.ARMOR))))
        {
            m.RebuildPathToPickup();
            return get(StateEnum.FindPickup);
        }
        return get(Alarm(m) ?? StateEnum.Wandering);
    }

    /// <summary>An enemy in sight calls for a fight, a recent hit for caution; otherwise nothing.</summary>
    private static StateEnum? Alarm(BotMind m) =>
        m.body.IsSeeAnyAliveEnemy ? StateEnum.PursueAttackTarget
        : m.IsWasAttackedRecently ? StateEnum.InDanger
        : null;
}

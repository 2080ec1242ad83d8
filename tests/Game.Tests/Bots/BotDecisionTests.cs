/*
 * Drives BotMind through its states one decision at a time, with a fake body that records calls
 * and a clock moved by hand, so time limits are tested without waiting. The constructor lays out
 * the waypoints a, b and c, joins mind and body, and starts in Wandering. A test sets flags on the
 * body, forces a state, route or timer on the mind, calls Step, and then checks the state, the
 * route, the body's calls or the log. Tests that depend on chance replace the random source for a
 * few steps and must dispose the replacement.
 */
using System.Numerics;
using Brickfire.Engine.Logging;
using Brickfire.Engine.World;
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Bots.Waypoints;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.Framework;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Bots;

public class BotDecisionTests : FrameworkFixture
{
    private readonly Dictionary<StateEnum, BotState> _states = BotStates.Create();
    private readonly FakeBotBody _body = new();
    private readonly BotMind _mind;
    /// <summary>
    /// Starts above zero so that a deadline of 0, which some tests set, already lies in the past.
    /// </summary>
    private double _now = 10.0;

    public BotDecisionTests()
    {
        // A line of three waypoints 4 units apart.
        LoadScene(_ =>
        {
            // Links run one way, so each pair names the other on both sides; with only a-b and b-c
            // linked, a route from a to c has to pass b.
            MapWaypoint N(string id, float x, params string[] links)
            {
                var w = new MapWaypoint(id, new Vector3(x, 0, 0), 0);
                w.Links.AddRange(links);
                return w;
            }
            BotWaypoints.Build([N("a", 0, "b"), N("b", 4, "a", "c"), N("c", 8, "b")]);
        });
        // The mind reads the clock through this closure, so a change to _now is seen at its next
        // look.
        _mind = new BotMind(_body, () => _now);
        // Mind and body refer to each other, so the body gets its mind only once that exists.
        _body.Mind = _mind;
        _mind.InitState(_states[StateEnum.Wandering]);
    }

    /// <summary>
    /// Moves the clock first and then decides, so the mind sees the new time, and returns the state
    /// that decision left. A deadline set from _now before the call is therefore nearer by the
    /// given seconds; Step(0) decides again without time passing.
    /// </summary>
    private StateEnum Step(double seconds = 0.02)
    {
        _now += seconds;
        _mind.Step();
        return _mind.state!.state;
    }

    [Fact]
    public void AFreshBotWasNotAttackedAndAHitCountsForOneSecond()
    {
        Assert.False(_mind.IsWasAttackedRecently);
        _mind.SetAttacked(new Vector3(3, 0, 3));
        _now += 0.99;
        Assert.True(_mind.IsWasAttackedRecently);
        // 0.99 + 0.02 puts the clock 1.01 s after the hit, just past its second.
        _now += 0.02;
        Assert.False(_mind.IsWasAttackedRecently);
        Assert.Equal(1.0, new BotMind(_body, () => 0).m_botWasAttackedTime);
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void OnlyTheMasterDecidesForALivingBotThatIsNoDummy(bool dead, bool dummy, bool notMaster, bool decides)
    {
        (_body.IsDead, _body.IsDummy, _body.IsMaster) = (dead, dummy, !notMaster);
        Step();
        // Looking at the waypoint is the sign that the mind decided at all; a dead bot, a dummy or
        // a bot run elsewhere must not make the call.
        Assert.Equal(decides, _body.Calls.Contains(nameof(IBotBody.LookAtCurrentWaypoint)));
    }

    [Fact]
    public void StartingAgainKeepsTheRunningStateAndRoute()
    {
        // A state other than Wandering is forced, so that an InitState that wrongly took over
        // would show.
        _mind.state = _states[StateEnum.StrafeMove];
        Step();
        var visited = _mind.route.m_visitedWP;
        Assert.NotNull(visited);
        _mind.InitState(_states[StateEnum.Wandering]);
        Assert.Equal(StateEnum.StrafeMove, _mind.state.state);
        Assert.Same(visited, _mind.route.m_visitedWP);
        // Disable is what lets the next InitState take effect: only then is the new state taken
        // and the old route dropped.
        _mind.Disable();
        _mind.InitState(_states[StateEnum.Wandering]);
        Assert.Equal(StateEnum.Wandering, _mind.state.state);
        Assert.Null(_mind.route.m_visitedWP);
    }

    [Fact]
    public void WanderingWalksRandomRoutesHopByHop()
    {
        _body.Position = new Vector3(0.3f, 0, 0);
        // A fixed seed makes the routes the same on each run.
        var chance = GameServicesScope.WithChance(new Random(3));
        try
        {
            var visitedNames = new HashSet<string>();
            // The fake body covers a whole hop in one move, so 60 short steps are enough to visit
            // the whole line.
            for (var i = 0; i < 60; i++)
            {
                Assert.Equal(StateEnum.Wandering, Step());
                visitedNames.Add(_mind.route.m_visitedWP!.Name);
            }
            Assert.Equal(["a", "b", "c"], visitedNames.Order());
            Assert.Contains(nameof(IBotBody.StrafeMoveToCurrentWP), _body.Calls);
        }
        finally { chance.Dispose(); }
    }

    [Fact]
    public void LowHealthWithAHealthPickupGoesForThePickupBeforeTheEnemy()
    {
        (_body.IsLowHealth, _body.IsSeeAnyAliveEnemy, _body.TargetPickupPosition, _body.IsTargetPickupItemActive) =
            (true, true, new Vector3(8, 0, 0), true);
        _body.Pickups.Add(PickUpType.HEALTH);
        Assert.Equal(StateEnum.FindPickup, Step());
        // Only health is low, so no search for ammo or armour may appear.
        Assert.Equal(["TrySelectPickup HEALTH"], _body.Calls.Where(c => c.StartsWith("TrySelect")));
        // The pickup lies at x = 8, right on waypoint c, so the route ends there.
        Assert.Equal("c", _mind.route.m_targetWP!.Name);
        // The pickup wins the first decision only; the enemy in sight takes over in the next.
        Assert.Equal(StateEnum.PursueAttackTarget, Step());
    }

    [Fact]
    public void PickupSearchesGoInOrderAndStopAtTheFirstFound()
    {
        (_body.IsLowAmmo, _body.IsLowHealth, _body.IsLowArmor) = (true, true, true);
        // Everything is low but only armour can be found, so the searches for ammo and health fail
        // first and their order shows in the calls.
        _body.Pickups.Add(PickUpType.ARMOR);
        Assert.Equal(StateEnum.FindPickup, Step());
        Assert.Equal(["TrySelectPickup AMMO", "TrySelectPickup HEALTH", "TrySelectPickup ARMOR"],
            _body.Calls.Where(c => c.StartsWith("TrySelect")));
        // Once the pickup is no longer active there is nothing to walk to, and the bot wanders
        // again.
        _body.IsTargetPickupItemActive = false;
        Assert.Equal(StateEnum.Wandering, Step());
    }

    [Theory]
    [InlineData(4.9f, "c", false)]
    [InlineData(5.1f, "a", true)]
    public void APickupSeekerPinnedTooLongGoesBackToTheNearestWaypoint(float stuck, string next, bool reported)
    {
        (_body.IsHavePickup, _body.IsTargetPickupItemActive, _body.Position) = (true, true, new Vector3(1.2f, 0, 0));
        // The body stands at x = 1.2, between a and b, while its route leads from b to c. Under
        // five seconds the hop to c is kept; over five the bot is sent to a, the waypoint nearest
        // to it.
        var w = BotWaypoints.Instance!.m_waypoints;
        (_mind.route.m_visitedWP, _mind.route.m_currentWP, _mind.route.m_targetWP) = (w[1], w[2], w[2]);
        _mind.state = _states[StateEnum.FindPickup];
        _mind.stuckTime = stuck;
        Assert.Equal(StateEnum.FindPickup, Step());
        Assert.Equal(next, _mind.route.m_currentWP!.Name);
        Assert.Equal(reported, Texts(LogLevel.Info).Any(t => t.StartsWith("BOT STUCK")));
        Assert.Contains(nameof(IBotBody.MoveToPickup), _body.Calls);
        // The row below the limit ends here; what follows concerns only the bot that was sent
        // back.
        if (!reported) return;
        // Once there, the route to the pickup goes on from that waypoint.
        Assert.Equal(0f, _mind.stuckTime);
        // Puts the body on a and lets the route notice the arrival; without that the next step
        // would have no reason to move on to b.
        _body.Position = w[0].Position;
        _mind.route.UpdateCurrentWPReach(_body.Position);
        Step();
        Assert.Equal(("a", "b"), (_mind.route.m_visitedWP!.Name, _mind.route.m_currentWP!.Name));
    }

    [Fact]
    public void APickupSeekerPinnedAtTheWaypointItWouldGoBackToGivesThePickupUp()
    {
        // Pinned on waypoint a itself, half-way along its route: going back to a would not move it.
        var w = BotWaypoints.Instance!.m_waypoints;
        (_body.IsHavePickup, _body.IsTargetPickupItemActive, _body.Position) = (true, true, w[0].Position);
        (_mind.route.m_visitedWP, _mind.route.m_currentWP, _mind.route.m_targetWP) = (w[0], w[1], w[2]);
        _mind.state = _states[StateEnum.FindPickup];
        _mind.stuckTime = 5.1f;

        Assert.Equal(StateEnum.Wandering, Step());
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("BOT STUCK") && t.EndsWith("pickup out of reach"));
    }

    [Fact]
    public void APickupBeyondTheRoutesEndIsGivenUpForTenSeconds()
    {
        (_body.IsLowHealth, _body.IsTargetPickupItemActive, _body.TargetPickupPosition) = (true, true, new Vector3(8.5f, 0, 2));
        _body.Pickups.Add(PickUpType.HEALTH);
        Assert.Equal(StateEnum.FindPickup, Step());
        // The bot stands on the waypoint nearest the pickup, which it cannot walk into.
        var end = _mind.route.m_targetWP!;
        (_body.Position, _mind.route.m_currentWP) = (end.Position, end);
        _mind.route.UpdateCurrentWPReach(_body.Position);
        _mind.route.UpdateTargetWPReach(_body.Position);
        _mind.stuckTime = 5.1f;
        Assert.Equal(StateEnum.Wandering, Step());
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("BOT STUCK") && t.EndsWith("pickup out of reach"));
        // Clears the searches made before giving up, so that the check below sees only later ones.
        _body.Calls.Clear();
        // 9.9 s after giving up the pickup is still left alone; another 0.2 s makes 10.1 s and the
        // search runs again.
        Assert.Equal(StateEnum.Wandering, Step(9.9));
        Assert.DoesNotContain(_body.Calls, c => c.StartsWith("TrySelectPickup"));
        Assert.Equal(StateEnum.FindPickup, Step(0.2));
    }

    [Fact]
    public void AHitFromAnUnseenAttackerMakesTheBotLookThereForASecond()
    {
        _mind.SetAttacked(new Vector3(5, 0, 5));
        Assert.Equal(StateEnum.InDanger, Step());
        // The steps add up to 0.52 s here, inside the second that a hit counts, and to 1.02 s at
        // the last step, which ends the danger.
        Assert.Equal(StateEnum.InDanger, Step(0.5));
        Assert.Contains(nameof(IBotBody.LookAtAttackerPosition), _body.Calls);
        Assert.Equal(SubstateEnum.LookAtAttacker, _mind.substate);
        Assert.Equal(StateEnum.Wandering, Step(0.5));
    }

    [Theory]
    [InlineData(true, true, true, "Strafe")] // ranged weapon, enemy closer than 5
    [InlineData(true, false, true, "Stay")] // ranged weapon, enemy at 5 or more, window over
    [InlineData(false, true, true, "Stay")] // melee only never strafes
    [InlineData(true, false, false, "Strafe")] // ranged, window still open
    public void AFightingBotStrafesOnlyWithARangedWeaponWhenCloseOrInItsWindow(bool ranged, bool tooClose, bool windowOver, string substate)
    {
        (_body.IsRangedWeaponSelected, _body.IsEnemyTooClose) = (ranged, tooClose);
        (_body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy) = (true, true);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        // 0 is long past on a clock that starts at 10, while _now + 2 stays ahead of the step to
        // come.
        _mind.m_botTrySpreadTime = windowOver ? 0 : _now + 2;
        Step();
        Assert.Equal(Enum.Parse<SubstateEnum>(substate), _mind.substate);
        Assert.Contains(nameof(IBotBody.AttackTargetEnemy), _body.Calls);
        // The attack goes on in both substates; only standing also tells the body to stay.
        Assert.Equal(substate == "Stay", _body.Calls.Contains(nameof(IBotBody.Stay)));
    }

    [Fact]
    public void TheKeepMovingWindowLastsFourSecondsAfterTheEnemyWasLastClose()
    {
        (_body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy, _body.IsEnemyTooClose) = (true, true, true);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        Step();
        _body.IsEnemyTooClose = false;
        // The step before, with the enemy still close, opened the window; 3.9 s later it is still
        // open.
        Step(3.9);
        Assert.Equal(SubstateEnum.Strafe, _mind.substate);
        // 4.1 s is past the four seconds even when counted from the previous step.
        Step(4.1);
        Assert.Equal(SubstateEnum.Stay, _mind.substate);
    }

    [Theory]
    [InlineData(true, "Strafe")] // walking keeps its keep-moving window open
    [InlineData(false, "Stay")] // melee stands again once the walk is over
    public void AFighterThatHasStoodTooLongMovesOnWhateverItHolds(bool ranged, string afterWalk)
    {
        var spot = _body.Position = new Vector3(0.2f, 0, 0);
        (_body.IsRangedWeaponSelected, _body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy) = (ranged, true, true);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        Step();
        Assert.Equal(SubstateEnum.Stay, _mind.substate);
        // Forces the timer past its five-second limit instead of running hundreds of steps on the
        // spot.
        _mind.stuckTime = 5.1f;
        Step();
        Assert.Equal(0f, _mind.stuckTime);
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("BOT STUCK"));
        Assert.Contains(nameof(IBotBody.AttackTargetEnemy), _body.Calls);

        // The random target is pinned to c for these steps, so the walk surely leads away from a.
        WithRouteToLastWaypoint(() => Step(), () => Step(), () => Step());
        Assert.True(Vector3.Distance(spot, _body.Position) > 1f, "the walk leaves the spot it stood on");
        // Both fighters still strafe 3.9 s after the walk. At 4.2 s, past the four-second window,
        // only the one with the ranged weapon goes on.
        Step(3.9);
        Assert.Equal(SubstateEnum.Strafe, _mind.substate);
        Step(0.3);
        Assert.Equal(Enum.Parse<SubstateEnum>(afterWalk), _mind.substate);
    }

    [Fact]
    public void ABotHitFromBehindCoverThatHasStoodTooLongWalksOnLookingAtTheAttacker()
    {
        var spot = _body.Position = new Vector3(0.2f, 0, 0);
        _body.IsHaveAliveTargetEnemy = true; // the target is behind a wall
        _mind.state = _states[StateEnum.PursueAttackTarget];
        // The target is out of sight, so without a far deadline the chase would lapse into
        // Wandering in the middle of the test.
        _mind.m_botPursueTime = _now + 100;
        // Renews the hit before each decision, so the bot counts as attacked however long the gap
        // was. The clock is moved here, before the hit is recorded, hence Step(0).
        void HitAndStep(double seconds)
        {
            _now += seconds;
            _mind.SetAttacked(new Vector3(5, 0, 5));
            Step(0);
        }
        HitAndStep(0.02);
        Assert.Equal(SubstateEnum.LookAtAttacker, _mind.substate);
        Assert.Equal(spot, _body.Position);

        _mind.stuckTime = 5.1f;
        WithRouteToLastWaypoint(() => HitAndStep(0.02), () => HitAndStep(0.02), () => HitAndStep(0.02), () => HitAndStep(0.02));
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("BOT STUCK"));
        Assert.True(Vector3.Distance(spot, _body.Position) > 1f, "the walk leaves the spot it stood on");
        // The look at the attacker has to come last in the step, after any call that moves the
        // body.
        Assert.Equal(nameof(IBotBody.LookAtAttackerPosition), _body.Calls[^1]);
        Assert.Equal(SubstateEnum.LookAtAttacker, _mind.substate);

        // Lets the keep-moving window run out; the next decision must then make the look its only
        // call, with no movement.
        HitAndStep(4.1);
        _body.Calls.Clear();
        HitAndStep(0.02);
        Assert.Equal([nameof(IBotBody.LookAtAttackerPosition)], _body.Calls);
    }

    // Random route targets all fall on the far end of the line, so the walk's length is known.
    private static void WithRouteToLastWaypoint(params Action[] steps)
    {
        // The replacement is disposed in the finally block, so a failing assertion inside a step
        // does not leave it in place for later tests.
        var chance = GameServicesScope.WithChance(new LastIndexRandom());
        try
        {
            foreach (var step in steps) step();
        }
        finally { chance.Dispose(); }
    }

    /// <summary>
    /// Position 0 changes as soon as another weapon has ammo. Position 2 changes only when it is
    /// out of ammo, and falls back to weapon 0 if no weapon has any left.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "ChangeWeaponToAmmoFull")]
    [InlineData(2, true, true, "ChangeWeaponToAmmoFull")]
    [InlineData(2, false, true, "CallSelectWeapon 0")]
    [InlineData(2, true, false, "")]
    [InlineData(0, false, false, "")]
    public void AFightingBotSwitchesWeapons(int position, bool haveAmmoWeapon, bool outOfAmmo, string call)
    {
        (_body.SelectedWeaponPosition, _body.IsHaveWeaponWithAmmo, _body.IsOutOfAmmo) = (position, haveAmmoWeapon, outOfAmmo);
        (_body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy) = (true, true);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        Step();
        var switches = _body.Calls.Where(c => c.StartsWith("Change") || c.StartsWith("CallSelect")).ToArray();
        Assert.Equal(call.Length == 0 ? [] : [call], switches);
    }

    [Theory]
    [InlineData(0.019, true, true)]
    [InlineData(0.021, true, false)]
    [InlineData(0.0, false, false)]
    public void AGrenadeIsThrownOnTwoPercentOfFightingFrames(double draw, bool hasGrenade, bool throws)
    {
        (_body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy, _body.IsHaveGrenade) = (true, true, hasGrenade);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        // Each draw returns the given value: 0.019 is under 0.02 and throws, 0.021 is not. The
        // last row shows that even a draw of 0 throws nothing without a grenade.
        var chance = GameServicesScope.WithChance(new FixedRandom(draw));
        try { Step(); }
        finally { chance.Dispose(); }
        Assert.Equal(throws, _body.Calls.Contains(nameof(IBotBody.CallThrowGrenade)));
        // A throw takes the place of the normal attack in that step.
        Assert.Equal(!throws, _body.Calls.Contains(nameof(IBotBody.AttackTargetEnemy)));
    }

    [Fact]
    public void ATargetBehindAWallIsChasedUntilOneSecondAfterItWasLastSeen()
    {
        _body.Position = new Vector3(0.2f, 0, 0);
        (_body.IsHaveAliveTargetEnemy, _body.IsSeeTargetEnemy, _body.TargetEnemyPosition) = (true, true, new Vector3(8, 0, 0));
        _mind.state = _states[StateEnum.PursueAttackTarget];
        // Seeing the enemy in this step is what starts the second for which it is still chased.
        Step();
        _body.IsSeeTargetEnemy = false; // it stepped behind a wall
        // Gives the chase a next hop; without one the first step would only choose a route, as a
        // later test shows.
        _mind.route.m_currentWP = BotWaypoints.Instance!.m_waypoints[1];
        _body.Calls.Clear();
        Assert.Equal(StateEnum.PursueAttackTarget, Step(0.5));
        Assert.Equal(SubstateEnum.PursueEnemy, _mind.substate);
        Assert.Equal("c", _mind.route.m_targetWP!.Name);
        Assert.Contains(nameof(IBotBody.StrafeMoveToCurrentWP), _body.Calls);
        // 0.5 + 0.6 makes 1.1 s since the enemy was last seen, so the chase is over.
        Assert.Equal(StateEnum.Wandering, Step(0.6));
    }

    [Fact]
    public void AFightWhoseTargetFlickersBehindAWallNeverTurnsBackToTheRoutesStart()
    {
        _body.Position = new Vector3(1.5f, 0, 0); // a is the nearest waypoint, but not reached
        (_body.IsHaveAliveTargetEnemy, _body.TargetEnemyPosition) = (true, new Vector3(8, 0, 0));
        _mind.state = _states[StateEnum.PursueAttackTarget];
        _mind.SetSpreadTime(BotStates.SpreadSeconds);
        // Keeps the chase alive through the hidden steps, so only the flicker of sight is under
        // test.
        _mind.m_botPursueTime = _now + 100;
        _mind.route.m_currentWP = BotWaypoints.Instance!.m_waypoints[1];
        for (var i = 0; i < 6; i++)
        {
            // The target is hidden on even steps and seen on odd ones, so the bot switches between
            // chasing and strafing each time.
            _body.IsSeeTargetEnemy = i % 2 == 1;
            Step();
        }
        Assert.Contains(nameof(IBotBody.StrafeMoveToCurrentWP), _body.Calls);
        // The visited waypoint is a, behind the bot at x = 1.5, so a move there would be the turn
        // back.
        Assert.DoesNotContain(nameof(IBotBody.StrafeMoveToVisitedWP), _body.Calls);
    }

    [Fact]
    public void AChaseWithoutANextHopRoutesToTheEnemyAndFollowsThatRoute()
    {
        _body.Position = new Vector3(0.2f, 0, 0);
        (_body.IsHaveAliveTargetEnemy, _body.TargetEnemyPosition) = (true, new Vector3(8, 0, 0)); // behind a wall
        _mind.state = _states[StateEnum.PursueAttackTarget];
        _mind.m_botPursueTime = _now + 100;
        Step();
        // The first decision only picks the route; the bot starts walking on the second.
        Assert.Equal(SubstateEnum.SelectWP, _mind.substate);
        Assert.Equal(("b", "c"), (_mind.route.m_currentWP!.Name, _mind.route.m_targetWP!.Name));
        Step();
        Assert.Equal(SubstateEnum.PursueEnemy, _mind.substate);
        // One step took the body from x = 0.2 to waypoint b, since the fake covers a hop at once.
        Assert.Equal(new Vector3(4, 0, 0), _body.Position);
    }

    [Fact]
    public void AnEnemyInSightThatCannotBeChosenWarnsAndDoesNothing()
    {
        (_body.IsSeeAnyAliveEnemy, _body.ChoosesEnemy) = (true, false);
        _mind.state = _states[StateEnum.PursueAttackTarget];
        Step();
        Assert.Contains("Attention! You see a target, but it isn't added as current target enemy!", Texts(LogLevel.Warning));
        Assert.DoesNotContain(nameof(IBotBody.StrafeMoveToCurrentWP), _body.Calls);
    }

    [Theory]
    [InlineData(0.5f, 0f)] // shuffling back and forth
    [InlineData(0f, 1.2f)] // jumping up against a step it cannot climb
    public void ShufflingOnTheSpotNeverResetsTheStuckTimerAndTheRouteIsRebuiltAfterFiveSeconds(float sideways, float up)
    {
        var p = new Vector3(0.3f, 0, 0);
        _mind.m_prevPos = p;
        // 260 updates of 0.02 s make 5.2 s, just past the limit. The body is back at its start on
        // every second update, and false means it did not count as moving.
        for (var i = 0; i < 260; i++)
            Assert.False(_mind.UpdateStuck(p + (i % 2 == 0 ? new Vector3(sideways, up, 0) : Vector3.Zero), 0.02f));
        Assert.True(_mind.IsStuck);
        // Target and next hop are both set to c, so a rebuilt route is easy to tell from the old
        // one.
        _mind.route.m_targetWP = _mind.route.m_currentWP = BotWaypoints.Instance!.m_waypoints[2];
        _body.Position = p;
        Step();
        Assert.Equal(0f, _mind.stuckTime);
        Assert.Null(_mind.route.m_targetWP);
        Assert.Equal("a", _mind.route.m_visitedWP!.Name);
        Assert.Contains(Texts(LogLevel.Info), t => t.StartsWith("BOT STUCK"));
        // 0.75 sideways counts as movement where 0.5 did not. The rise of 1.2 above did not count
        // either, so height alone does not free a bot.
        Assert.True(_mind.UpdateStuck(p + new Vector3(0.75f, 0, 0), 0.02f));
    }

    /// <summary>
    /// Fixes only NextDouble, the draw that decides on a grenade.
    /// </summary>
    private sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;
    }

    private sealed class LastIndexRandom : Random
    {
        /// <summary>
        /// Picks the last entry of a list: for three entries Next(3) gives index 2.
        /// </summary>
        public override int Next(int maxValue) => maxValue - 1;
    }
}

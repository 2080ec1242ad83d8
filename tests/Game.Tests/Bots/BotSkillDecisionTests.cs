/*
 * Runs the bot's decision machine in its attack state against a fake body that records the calls
 * it gets, with a skill of 0.5 s reaction and bursts of two shots. Fight advances the clock and
 * steps the mind frame by frame, and the tests then look at which calls were made. The clock lives
 * in a field that the mind reads through a delegate, so successive Fight calls continue one and
 * the same fight.
 */
using Brickfire.Game.Bots.Logic;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Tests.Framework;
using Brickfire.Game.Tests.MatchSpine;

namespace Brickfire.Game.Tests.Bots;

/// <summary>The fight of the decision machine at a skill: the skill holds shots and grenades back, the rest of the fight goes on.</summary>
[Collection(EngineCollection.Name)]
public class BotSkillDecisionTests
{
    private readonly Dictionary<StateEnum, BotState> _states = BotStates.Create();
    private readonly FakeBotBody _body = new() { IsHaveAliveTargetEnemy = true, IsSeeTargetEnemy = true, TargetEnemy = new object() };
    private readonly BotMind _mind;
    private double _now = 10.0;

    public BotSkillDecisionTests()
    {
        var skill = new BotSkillData { reactionTime = 0.5f, burstShots = 2, burstPause = 1f };
        _mind = new BotMind(_body, () => _now, () => skill);
        _body.Mind = _mind;
        _mind.InitState(_states[StateEnum.PursueAttackTarget]);
    }

    // Frames of 0.02 s for the given seconds; the calls the body got in them.
    private List<string> Fight(double seconds)
    {
        _body.Calls.Clear();
        for (var t = 0.0; t < seconds - 1e-9; t += 0.02)
        {
            _now += 0.02;
            _mind.Step();
        }
        // This is the body's own list, which the next call clears, so a result must be checked
        // before fighting on.
        return _body.Calls;
    }

    [Fact]
    public void ABotStillReactingAimsAndStandsButNeitherShootsNorThrows()
    {
        _body.IsHaveGrenade = true;
        var chance = GameServicesScope.WithChance(new FixedRandom(0.0)); // every fighting frame would throw
        try
        {
            // The enemy is first seen at 10.02 and this ends at 10.46, short of the 0.5 s
            // reaction. The next 0.1 s runs to 10.56 and crosses it.
            var reacting = Fight(0.46);
            Assert.Contains(nameof(IBotBody.AimAtTargetEnemy), reacting);
            Assert.Contains(nameof(IBotBody.Stay), reacting);
            Assert.DoesNotContain(nameof(IBotBody.AttackTargetEnemy), reacting);
            Assert.DoesNotContain(nameof(IBotBody.CallThrowGrenade), reacting);
            Assert.Contains(nameof(IBotBody.CallThrowGrenade), Fight(0.1));
        }
        finally { chance.Dispose(); }
    }

    [Fact]
    public void AfterTheReactionTheBotFiresItsBurstThenOnlyAimsThroughThePause()
    {
        Fight(0.52);
        var burst = Fight(0.04);
        Assert.Equal(2, burst.Count(c => c == nameof(IBotBody.AttackTargetEnemy)));
        // The second shot falls at 10.56, so the pause lasts until 11.56. These frames end at
        // 11.52, and the last 0.1 s reaches past it.
        var pause = Fight(0.96);
        Assert.DoesNotContain(nameof(IBotBody.AttackTargetEnemy), pause);
        Assert.All(pause.Where(c => c != nameof(IBotBody.Stay)), c => Assert.Equal(nameof(IBotBody.AimAtTargetEnemy), c));
        Assert.Contains(nameof(IBotBody.AttackTargetEnemy), Fight(0.1));
    }

    [Fact]
    public void PullsTheWeaponDidNotTakeAreNoPartOfABurst()
    {
        _body.WeaponTakesPull = false; // cooling down between shots, or reloading
        Fight(0.52);
        // One second is 50 frames, and each must pull the trigger. If refused pulls counted, the
        // burst of two would end after two frames.
        Assert.Equal(50, Fight(1.0).Count(c => c == nameof(IBotBody.AttackTargetEnemy)));
    }
}

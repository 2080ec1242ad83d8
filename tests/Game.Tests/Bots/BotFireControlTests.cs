/*
 * Drives the fire control through simulated time and checks when it lets a bot shoot and how far
 * its shots stray. Fight reports the target held at an instant, MayFire asks for permission, Fired
 * counts a shot towards the burst, and AimError and Spread give the miss. Times are plain numbers
 * passed in, so they must run forward within a test, and a test that skips Fight for a while plays
 * a target out of sight.
 */
using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Tests.Bots;

/// <summary>The skill's hold on a bot's fire: reaction, narrowing aim and bursts, on a clock the test steps.</summary>
public class BotFireControlTests
{
    private static readonly object TargetA = new(), TargetB = new();

    /// <summary>
    /// Everything defaults to zero, which switches that limit off, so a test sets only the part of
    /// the skill it is about.
    /// </summary>
    private static BotSkillData Skill(float reaction = 0, float start = 0, float end = 0, float settle = 0, int shots = 0, float pause = 0) =>
        new() { reactionTime = reaction, aimErrorStart = start, aimErrorEnd = end, aimSettleTime = settle, burstShots = shots, burstPause = pause };

    // Fights the target every frame of 0.02 s from one instant to another; whether it could fire at the last frame.
    private static bool FightUntil(BotFireControl fire, object target, double from, double to)
    {
        var may = false;
        // The small tolerance keeps the last frame in the loop when repeated adding of 0.02 lands
        // slightly above the end.
        for (var t = from; t <= to + 1e-9; t += 0.02)
        {
            fire.Fight(target, t);
            may = fire.MayFire(t);
        }
        return may;
    }

    [Fact]
    public void TheFirstShotAtANewlySeenTargetWaitsForTheReactionTime()
    {
        var fire = new BotFireControl(() => Skill(reaction: 1f));
        Assert.False(FightUntil(fire, TargetA, 0, 0.96));
        Assert.True(FightUntil(fire, TargetA, 0.98, 1.1));
        // Another target is a new one: the wait starts again.
        Assert.False(FightUntil(fire, TargetB, 1.12, 2.0));
        // TargetB was first seen at 1.12, so with a reaction of 1 s the earliest shot is at 2.12:
        // still refused at 2.0, allowed by 2.2.
        Assert.True(FightUntil(fire, TargetB, 2.02, 2.2));
        // Out of sight briefly it is still the same target; out of sight longer it is seen anew.
        Assert.True(FightUntil(fire, TargetB, 2.2 + BotFireControl.ForgetSeconds - 0.1, 2.2 + BotFireControl.ForgetSeconds));
        // This leaves a gap of 1.2 s since the last sighting, which must stay longer than
        // ForgetSeconds for the target to count as new. The half second that follows is then
        // shorter than the reaction.
        var back = 3.2 + BotFireControl.ForgetSeconds + 0.2;
        Assert.False(FightUntil(fire, TargetB, back, back + 0.5));
    }

    /// <summary>
    /// The error falls in a straight line from 12 to 4 degrees over 4 s, that is 2 degrees a
    /// second: 10 after one second, 8 after two. After 4 s it stays at 4.
    /// </summary>
    [Theory]
    [InlineData(0.0, 12f)]
    [InlineData(1.0, 10f)]
    [InlineData(2.0, 8f)]
    [InlineData(4.0, 4f)]
    [InlineData(9.0, 4f)]
    public void TheAimErrorNarrowsWhileTheBotKeepsItsTarget(double kept, float degrees)
    {
        var fire = new BotFireControl(() => Skill(start: 12f, end: 4f, settle: 4f));
        FightUntil(fire, TargetA, 0, kept);
        Assert.Equal(degrees, fire.AimError(kept), 0.05f);
        // A new target starts at the widest miss again.
        fire.Fight(TargetB, kept + 0.02);
        Assert.Equal(12f, fire.AimError(kept + 0.02), 0.05f);
    }

    [Fact]
    public void ShotsMissByUpToTheAimErrorOfTheMoment()
    {
        var chance = new MatchRandom(new Random(3));
        var fire = new BotFireControl(() => Skill(start: 12f, end: 4f, settle: 4f), () => chance);
        var aim = Vector3.Normalize(new Vector3(1f, 0.2f, 3f));
        fire.Fight(TargetA, 0);
        var fresh = Enumerable.Range(0, 400).Select(_ => VectorX.Angle(aim, fire.Spread(aim, 0))).ToList();
        FightUntil(fire, TargetA, 0, 5);
        var settled = Enumerable.Range(0, 400).Select(_ => VectorX.Angle(aim, fire.Spread(aim, 5))).ToList();
        // The lower bound shows that shots really use the width of the cone, the upper one that
        // none leaves it. The seed is fixed, so the 400 samples are the same on each run.
        Assert.InRange(fresh.Max(), 9f, 12.05f);
        Assert.InRange(settled.Max(), 3f, 4.05f);
        Assert.True(settled.Average() < fresh.Average() / 2f, "a settled aim misses by less");
    }

    [Fact]
    public void AFullBurstIsFollowedByAPause()
    {
        var fire = new BotFireControl(() => Skill(shots: 3, pause: 1f));
        fire.Fight(TargetA, 0);
        fire.Fired(0.0);
        fire.Fired(0.1);
        Assert.True(fire.MayFire(0.2));
        fire.Fired(0.2);
        // The third shot at 0.2 fills the burst, so the pause of 1 s runs from that shot to 1.2,
        // not from the first one.
        Assert.False(fire.MayFire(0.21));
        Assert.False(fire.MayFire(1.19));
        Assert.True(fire.MayFire(1.2));
        // The next burst is a full one again.
        fire.Fired(1.2);
        fire.Fired(1.3);
        Assert.True(fire.MayFire(1.4));
    }

    [Fact]
    public void HardFiresAtOnceDeadOnWithoutPauseAndDrawsNoChance()
    {
        var hard = GameDataBase.Instance.GetBotSkill(BotSkillLevel.Hard);
        var counting = new CountingRandom();
        var chance = new MatchRandom(counting);
        var fire = new BotFireControl(() => hard, () => chance);
        var aim = Vector3.Normalize(new Vector3(0.3f, -0.1f, 1f));
        for (var t = 0.0; t < 3.0; t += 0.02)
        {
            // The target changes halfway, so a reaction wait or a widened aim on a new target
            // would show up at 1.5 s.
            fire.Fight(t < 1.5 ? TargetA : TargetB, t);
            Assert.True(fire.MayFire(t));
            Assert.Equal(aim, fire.Spread(aim, t));
            fire.Fired(t);
        }
        Assert.Equal(0, counting.Draws);
    }

    /// <summary>
    /// Counts the draws made through the overridden methods, which all pass through Sample, so that
    /// a test can prove that no chance was used.
    /// </summary>
    private sealed class CountingRandom : Random
    {
        public int Draws;

        protected override double Sample()
        {
            Draws++;
            return 0.5;
        }

        public override double NextDouble() => Sample();

        public override int Next(int maxValue) => (int)(Sample() * maxValue);
    }
}

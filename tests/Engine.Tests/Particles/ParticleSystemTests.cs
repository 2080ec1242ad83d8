/*
 * Exercises a ParticleSystem through its life: emission by rate and burst, motion, curves over a
 * particle's age, stopping, clearing and reactivation. The constructor builds two emitters that
 * emit nothing by themselves, as their rate is 0 and they do not play on awake. A test adds a rate
 * or bursts, starts the emitter, lets time pass with Seconds and inspects the particles. Only the
 * seed test uses the twin. Particles live for 10 s unless a test shortens that, so elsewhere none
 * dies of age.
 */
using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Particles;

/// <summary>The emitter's simulation in frames of 0.01 s, seeded so every run gives the same particles.</summary>
public class ParticleSystemTests : EngineFixture
{
    private const float Step = 0.01f;
    private ParticleSystem _system = null!;
    private ParticleSystem _twin = null!;

    // Built with the scene, so their settings are in place before their first enable.
    public ParticleSystemTests()
    {
        LoadScene(0, "Test", _ =>
        {
            _system = Emitter("Emitter");
            _twin = Emitter("Twin");
        });
    }

    private static ParticleSystem Emitter(string name, bool playOnAwake = false)
    {
        var ps = new SceneObject(name).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.UseAutoRandomSeed = false;
        // Both emitters share this seed, which the seed test relies on.
        ps.RandomSeed = 7;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 10f;
        return ps;
    }

    /// <summary>
    /// Rounds instead of truncating, because a float quotient just below a whole number would lose
    /// a frame. 2.5 s becomes 250 frames.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step), Step);

    [Fact]
    public void ABurstOfNGivesNParticles()
    {
        _system.Bursts.Add(new ParticleBurst(0f, 30));
        _system.Play();
        Seconds(0.01f);
        // A burst at time 0 is due in the very first frame; the second check shows that it fires
        // once and not in every frame.
        Assert.Equal(30, _system.ParticleCount);
        Seconds(0.5f);
        Assert.Equal(30, _system.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        // With looping on, a later cycle would fire the burst again and the system would stay
        // alive.
        _system.Looping = false;
        _system.StartLifetime = 0.5f;
        _system.Bursts.Add(new ParticleBurst(0f, 5));
        _system.Play();
        Seconds(0.4f);
        Assert.Equal(5, _system.ParticleCount);
        Assert.True(_system.IsAlive());
        Seconds(0.7f);
        Assert.Equal(0, _system.ParticleCount);
        Assert.False(_system.IsAlive());
        Assert.False(_system.IsPlaying);
    }

    /// <summary>
    /// At 10 per second a frame is worth 0.1 particle, so fractions must carry over between frames.
    /// What is left at the end is not rounded up: 3 × 0.5 = 1.5 gives 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(20f, 2.5f, 50)]
    [InlineData(3f, 0.5f, 1)]
    [InlineData(100f, 0.3f, 30)]
    public void RateOverTimeEmitsRateTimesSeconds(float rate, float seconds, int count)
    {
        _system.RateOverTime = rate;
        _system.Play();
        Seconds(seconds);
        Assert.Equal(count, _system.ParticleCount);
    }

    [Fact]
    public void ALoopingSystemRepeatsItsBurstsEachCycle()
    {
        _system.Duration = 0.5f;
        _system.Bursts.Add(new ParticleBurst(0f, 5));
        _system.Bursts.Add(new ParticleBurst(0.25f, 1));
        _system.Play();
        Seconds(1.2f); // cycles starting at 0, 0.5 and 1.0; the 1.25 burst is still ahead
        // Three bursts of 5, plus one particle each at 0.25 and 0.75, make 17.
        Assert.Equal(17, _system.ParticleCount);
    }

    [Fact]
    public void ANonLoopingSystemEmitsForItsDurationOnly()
    {
        _system.Looping = false;
        _system.Duration = 0.5f;
        _system.RateOverTime = 10f;
        _system.Play();
        Seconds(2f);
        Assert.Equal(5, _system.ParticleCount);
        Assert.False(_system.IsEmitting);
        // Emission has ended, but the particles live for 10 s and the system plays until they are
        // gone.
        Assert.True(_system.IsPlaying);
    }

    [Fact]
    public void MaxParticlesCapsBurstsAndRate()
    {
        _system.MaxParticles = 40;
        _system.RateOverTime = 100f;
        _system.Bursts.Add(new ParticleBurst(0f, 35));
        _system.Play();
        Seconds(1f);
        // The burst takes 35 places and the rate fills the remaining 5, although it asks for 100
        // in this second.
        Assert.Equal(40, _system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void MovingTheEmitterCarriesOnlyLocalParticles(ParticleSimulationSpace space, float expectedX)
    {
        _system.SimulationSpace = space;
        // Without speed a particle stays where it was born, so a change in its world position can
        // come only from the emitter.
        _system.StartSpeed = 0f;
        _system.Bursts.Add(new ParticleBurst(0f, 1));
        _system.Play();
        Seconds(0.1f);
        _system.Transform.Position = new Vector3(5, 0, 0);
        Seconds(0.1f);
        // Local particles are stored relative to the emitter, so their world position follows it
        // to x = 5; world particles keep x = 0.
        var p = _system.Particles[0];
        Assert.Equal(expectedX, _system.WorldPositionOf(p).X, 4);
    }

    [Fact]
    public void WorldParticlesStartAtTheEmitterAndFlyAlongItsAxis()
    {
        _system.SimulationSpace = ParticleSimulationSpace.World;
        _system.ConeAngle = 0f;
        _system.StartSpeed = 2f;
        _system.Transform.Position = new Vector3(1, 2, 3);
        _system.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // +z turned to +x
        // Emit works without Play, and no frame runs afterwards, so position and velocity are
        // still those of birth.
        _system.Emit(1);
        var p = _system.Particles[0];
        Assert.Equal(new Vector3(1, 2, 3), p.Position);
        // The unset emit direction is the emitter's +z; turned to +x, at speed 2 and with no cone
        // to spread it, that gives (2, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), p.Velocity) < 1e-4f);
    }

    [Fact]
    public void EveryParticleLeavesWithinTheCone()
    {
        _system.ConeAngle = 30f;
        _system.EmitDirection = Vector3.UnitY;
        _system.StartSpeed = new ParticleRange(1f, 3f);
        _system.Play();
        _system.Emit(300);
        // The cosine falls as the angle grows, so lying within 30 degrees means a dot product of
        // at least cos 30° ≈ 0.866, less a margin for rounding.
        var cosLimit = MathF.Cos(30f * MathF.PI / 180f) - 1e-4f;
        Assert.All(_system.Particles, p =>
        {
            var speed = p.Velocity.Length();
            Assert.InRange(speed, 1f, 3f);
            Assert.True(Vector3.Dot(p.Velocity / speed, Vector3.UnitY) >= cosLimit);
        });
        // and they spread: not all along the axis
        Assert.Contains(_system.Particles, p => Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) < 0.95f);
    }

    [Fact]
    public void GravityPullsByItsModifier()
    {
        _system.StartSpeed = 0f;
        _system.GravityModifier = 0.5f;
        _system.Bursts.Add(new ParticleBurst(0f, 1));
        _system.Play();
        Seconds(1f);
        // After 1 s the speed is 9.81 × 0.5 = 4.905 downwards. One frame without gravity would be
        // off by 0.049, so the frame of birth has to count as well.
        Assert.Equal(-9.81f * 0.5f, _system.Particles[0].Velocity.Y, 3);
        // The exact fall is about 2.45; the looser bound leaves room for the error of stepping.
        Assert.True(_system.Particles[0].Position.Y < -2f);
    }

    [Fact]
    public void SizeAndColourFollowTheirCurvesOverLife()
    {
        _system.StartLifetime = 1f;
        _system.StartSize = 0.4f;
        _system.StartColour = new Color(1f, 0.5f, 0f);
        _system.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        _system.ColourOverLifetime = ParticleGradient.Blend(Color.White, Color.White.WithAlpha(0f));
        _system.Bursts.Add(new ParticleBurst(0f, 1));
        _system.Play();
        Seconds(0.25f);
        var p = _system.Particles[0];
        // A quarter of the life has passed, so the curve stands at 0.75 and scales the start size:
        // 0.4 × 0.75 = 0.3.
        Assert.Equal(0.3f, _system.SizeOf(p), 3);
        var c = _system.ColourOf(p);
        // The gradient multiplies the start colour: green stays 0.5 × 1, and alpha is 1 × 0.75.
        Assert.Equal(0.5f, c.G, 3);
        Assert.Equal(0.75f, c.A, 3);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles()
    {
        var other = _twin;
        // Both get identical settings, as the seed alone does not fix the particles: the ranges
        // and the cone shape what is made from the random numbers.
        foreach (var ps in new[] { _system, other })
        {
            ps.ConeAngle = 60f;
            ps.StartSpeed = new ParticleRange(1f, 5f);
            ps.StartSize = new ParticleRange(0.1f, 0.3f);
            ps.Bursts.Add(new ParticleBurst(0f, 20));
            ps.Play();
        }
        Seconds(0.1f);
        Assert.Equal(_system.Particles.Select(p => (p.Position, p.Velocity, p.StartSize)), other.Particles.Select(p => (p.Position, p.Velocity, p.StartSize)));

        // Stopped and emptied first, so that the next Play begins a new run that takes up the new
        // seed.
        other.Stop(behaviour: ParticleStopBehaviour.StopEmittingAndClear);
        other.RandomSeed = 8;
        other.Play();
        Seconds(0.01f);
        Assert.NotEqual(_system.Particles[0].Velocity, other.Particles[0].Velocity);
    }

    [Theory]
    [InlineData(ParticleStopAction.Destroy)]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.None)]
    public void TheStopActionRunsWhenTheLastParticleDies(ParticleStopAction action)
    {
        _system.Looping = false;
        _system.Duration = 0.1f;
        _system.StartLifetime = 0.3f;
        _system.StopAction = action;
        _system.Bursts.Add(new ParticleBurst(0f, 3));
        var o = _system.GameObject;
        _system.Play();
        Seconds(0.2f);
        // Emission ended at 0.1 s, but the particles live until 0.3 s, so at 0.2 s the action must
        // not have run yet.
        Assert.True(o != null && o.ActiveSelf);
        Seconds(0.2f);
        // A destroyed object compares equal to null even though the local still refers to it, so
        // this tells whether Destroy ran.
        Assert.Equal(action == ParticleStopAction.Destroy, o == null);
        Assert.Equal(action == ParticleStopAction.Disable, o != null && !o.ActiveSelf);
    }

    [Fact]
    public void StopLetsParticlesLiveOnAndClearEmptiesAtOnce()
    {
        _system.RateOverTime = 50f;
        _system.StartLifetime = 1f;
        _system.Play();
        Seconds(0.2f);
        _system.Stop();
        var count = _system.ParticleCount;
        Assert.True(count > 0);
        Seconds(0.2f);
        // No particle is older than 0.4 s of its 1 s life, so an unchanged count means that none
        // was added and none was lost.
        Assert.Equal(count, _system.ParticleCount);
        Assert.True(_system.IsPlaying);
        _system.Clear();
        Assert.Equal(0, _system.ParticleCount);
        // Clear empties the list at once, but the system notices that it has finished only in its
        // next update.
        Seconds(0.01f);
        Assert.False(_system.IsPlaying);
    }

    [Fact]
    public void ClearingKeepsEmissionGoing()
    {
        _system.RateOverTime = 100f;
        _system.Play();
        Seconds(0.1f);
        _system.Clear();
        Seconds(0.1f);
        // Ten and not twenty: the first ten were cleared, and the rate went on without a new Play.
        Assert.Equal(10, _system.ParticleCount);
    }

    [Fact]
    public void SwitchedOffEmissionRunsTheCycleButEmitsNothing()
    {
        _system.RateOverTime = 100f;
        _system.EmissionEnabled = false;
        _system.Play();
        Seconds(0.1f);
        Assert.Equal(0, _system.ParticleCount);
        Assert.True(_system.IsPlaying);
        _system.EmissionEnabled = true;
        Seconds(0.1f);
        // The time spent switched off is not made up for, or there would be 20.
        Assert.Equal(10, _system.ParticleCount);
    }

    [Fact]
    public void ADeactivatedEffectForgetsItsParticlesAndPlaysAfreshOnAwake()
    {
        // Set after the first enable, so it has no effect until the object is activated again; the
        // first run needs its own Play.
        _system.PlayOnAwake = true;
        _system.Bursts.Add(new ParticleBurst(0f, 4));
        _system.Play();
        Seconds(0.1f);
        _system.GameObject.SetActive(false);
        // Deactivating empties the system at once, without a frame in between.
        Assert.Equal(0, _system.ParticleCount);
        Assert.False(_system.IsPlaying);
        _system.GameObject.SetActive(true);
        Assert.True(_system.IsPlaying);
        // The clock is back at zero, so the burst at time 0 is due again and gives 4 new particles
        // in the next frame.
        Assert.Equal(0f, _system.Time);
        Seconds(0.01f);
        Assert.Equal(4, _system.ParticleCount);
    }
}

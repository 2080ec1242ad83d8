/*
 * Checks that ParticleSystemUtil passes play, stop and clear to the particle system on its own
 * object, or to the children as well where the method says so. The constructor builds a rig with
 * an "Explosion" under it and a "Smoke" under that, and xUnit runs it anew for each test. Tests
 * about stopping and clearing call PlayBoth first.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Particles;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Combat;

public class ParticleSystemUtilTests : FrameworkFixture
{
    private ParticleSystemUtil _util = null!;
    private ParticleSystem _own = null!;
    private ParticleSystem _child = null!;
    private SceneObject _rig = null!;

    public ParticleSystemUtilTests()
    {
        LoadScene(_ =>
        {
            _rig = new SceneObject("Rig");
            // The rig starts away from the origin so that resetting its position is visible.
            _rig.Transform.Position = new Vector3(4, 5, 6);
            var effect = Child(_rig, "Explosion");
            effect.Transform.LocalPosition = new Vector3(1, 0, 0);
            _own = Emitter(effect);
            _child = Emitter(Child(effect, "Smoke"));
            _util = effect.AddComponent<ParticleSystemUtil>();
        });
    }

    private static ParticleSystem Emitter(SceneObject o)
    {
        var ps = o.AddComponent<ParticleSystem>();
        // Systems that played by themselves would hide which ones the utility started.
        ps.PlayOnAwake = false;
        // At 50 particles a second that live 5 s, a few frames are enough to have some, and they
        // do not die out before the checks.
        ps.RateOverTime = 50f;
        ps.StartLifetime = 5f;
        return ps;
    }

    private void PlayBoth()
    {
        _util.PlayWithChildren();
        Frames(10);
        // Without live particles in both systems, the clearing tests would pass without clearing
        // anything.
        Assert.True(_own.ParticleCount > 0 && _child.ParticleCount > 0);
    }

    [Fact]
    public void PlayStartsOnlyItsOwnSystem()
    {
        _util.Play();
        Assert.True(_own.IsPlaying);
        Assert.False(_child.IsPlaying);
    }

    [Fact]
    public void PlayWithChildrenStartsBoth()
    {
        _util.PlayWithChildren();
        Assert.True(_own.IsPlaying && _child.IsPlaying);
    }

    [Fact]
    public void StopEndsOwnEmission()
    {
        PlayBoth();
        _util.Stop();
        Assert.False(_own.IsEmitting);
        // Stopping ends new emission only, so particles already out stay alive and the child keeps
        // emitting.
        Assert.True(_own.ParticleCount > 0);
        Assert.True(_child.IsEmitting);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearEmptiesOwnOrBoth(bool withChildren)
    {
        PlayBoth();
        if (withChildren) _util.ClearWithChildren();
        else _util.Clear();
        Assert.Equal(0, _own.ParticleCount);
        Assert.Equal(withChildren, _child.ParticleCount == 0);
    }

    [Fact]
    public void ClearWithChildrenAndResetParentPosMovesTheParentToTheOrigin()
    {
        PlayBoth();
        _util.ClearWithChildrenAndResetParentPos();
        Assert.Equal(0, _own.ParticleCount + _child.ParticleCount);
        Assert.Equal(Vector3.Zero, _rig.Transform.Position);
        // The effect keeps its local offset of (1, 0, 0), so with the parent at the origin that is
        // also its world position.
        Assert.Equal(new Vector3(1, 0, 0), _util.Transform.Position);
    }

    [Fact]
    public void WithoutAParticleSystemTheShortcutsDoNothing()
    {
        // This object has neither a particle system nor a parent, so the calls must get by without
        // both and without throwing.
        var bare = new SceneObject("Bare").AddComponent<ParticleSystemUtil>();
        bare.Play();
        bare.PlayWithChildren();
        bare.Stop();
        bare.ClearWithChildrenAndResetParentPos();
        Assert.Equal(Vector3.Zero, bare.Transform.Position);
    }
}

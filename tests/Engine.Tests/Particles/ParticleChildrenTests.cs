/*
 * Checks how playing, clearing, stopping and the alive query on a particle system reach a system
 * on a child object. Both systems are built with the scene, and the tests act on the parent and
 * read the child. At 100 particles per second, ten frames of 0.01 s give ten particles, and a
 * lifetime of 5 s means that none dies during a test.
 */
using Brickfire.Engine.Particles;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Particles;

public class ParticleChildrenTests : EngineFixture
{
    private ParticleSystem _parent = null!;
    private ParticleSystem _child = null!;

    public ParticleChildrenTests()
    {
        LoadScene(0, "Test", _ =>
        {
            _parent = System("Impact");
            _child = System("Sparks");
            _child.Transform.SetParent(_parent.Transform, false);
        });
    }

    private static ParticleSystem System(string name)
    {
        var ps = new SceneObject(name).AddComponent<ParticleSystem>();
        // Neither system may start by itself, or the child would play without being asked by its
        // parent.
        ps.PlayOnAwake = false;
        ps.RateOverTime = 100f;
        ps.StartLifetime = 5f;
        return ps;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ChildrenPlayWithTheParentOnlyWhenAsked(bool withChildren, bool childPlays)
    {
        _parent.Play(withChildren);
        Frames(10, 0.01f);
        Assert.True(_parent.IsPlaying);
        Assert.Equal(childPlays, _child.IsPlaying);
        // A child that was not asked to play must not have the ten particles.
        Assert.Equal(childPlays, _child.ParticleCount == 10);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void ClearReachesChildrenOnlyWhenAsked(bool withChildren, int childLeft)
    {
        // Play without an argument includes the children, which is why the child has ten to keep.
        _parent.Play();
        Frames(10, 0.01f);
        _parent.Clear(withChildren);
        Assert.Equal(0, _parent.ParticleCount);
        Assert.Equal(childLeft, _child.ParticleCount);
    }

    [Fact]
    public void AParentIsAliveWhileAChildStillShowsParticles()
    {
        _parent.Play();
        Frames(10, 0.01f);
        // Only the parent is emptied here; IsAlive without an argument still counts the child.
        _parent.Stop(withChildren: false, ParticleStopBehaviour.StopEmittingAndClear);
        Assert.False(_parent.IsAlive(withChildren: false));
        Assert.True(_parent.IsAlive());
        _parent.Stop(withChildren: true, ParticleStopBehaviour.StopEmittingAndClear);
        Assert.False(_parent.IsAlive());
    }
}

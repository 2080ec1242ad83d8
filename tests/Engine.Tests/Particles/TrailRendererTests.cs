/*
 * Checks a trail's points by their age and spacing while the object carrying it moves. The
 * constructor builds a scene with one trail, and Fly then moves the object and runs a 0.1 s frame,
 * over and over, so the n-th point of a plain flight is born at n × 0.1 s. Tests read the result
 * through Xs or through the width, colour and life lookups. Expected values follow from the
 * settings made in the constructor, so changing the 0.35 s lifetime or the 0.5 m spacing changes
 * most of them.
 */
using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Particles;

/// <summary>A trail behind an object moving 1 m along x every 0.1 s frame.</summary>
public class TrailRendererTests : EngineFixture
{
    private readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        // A readonly field cannot be assigned inside a lambda, so the scene callback fills this
        // local and the constructor copies it afterwards.
        TrailRenderer trail = null!;
        LoadScene(0, "Test", _ =>
        {
            trail = new SceneObject("Shot").AddComponent<TrailRenderer>();
            trail.Lifetime = 0.35f;
            trail.MinVertexDistance = 0.5f;
            trail.Width = 0.2f;
        });
        _trail = trail;
    }

    private void Fly(int frames, float step = 1f)
    {
        for (var i = 0; i < frames; i++)
        {
            // The move comes before the frame, so the first point lies at x = 1, not at the start
            // position.
            _trail.Transform.Position += new Vector3(step, 0, 0);
            Frames(1, 0.1f);
        }
    }

    private float[] Xs => _trail.Points.Select(p => MathF.Round(p.Position.X, 3)).ToArray();

    [Fact]
    public void AMovingObjectLeavesPointsThatFallAwayAfterTheirLifetime()
    {
        Fly(2);
        Assert.Equal([1f, 2f], Xs);
        Fly(4);
        // Points born at 0.1 .. 0.6 s; at 0.6 s the ones older than 0.35 s are gone.
        Assert.Equal([3f, 4f, 5f, 6f], Xs);
        Assert.Equal(6f, _trail.Points[^1].Position.X); // the head is where the object is
    }

    [Fact]
    public void TheHeadSlidesUntilItIsFarEnoughFromTheLastPoint()
    {
        _trail.Lifetime = 10f;
        Fly(1);
        Fly(3, 0.2f);
        // At 1.2 and 1.4 the head is under 0.5 from the point at 1; at 1.6 it is 0.6 away and
        // becomes fixed, so the next move adds a new head at 1.8.
        Assert.Equal([1f, 1.6f], Xs); // 0.2 and 0.4 along the head only moved
        Fly(1, 0.2f);
        Assert.Equal([1f, 1.6f, 1.8f], Xs);
    }

    [Fact]
    public void WidthAndColourRunOverAPointsLife()
    {
        _trail.Colour = new Color(1f, 0.5f, 0f);
        Fly(3);
        var (oldest, head) = (_trail.Points[0], _trail.Points[^1]);
        // After three frames the oldest point was born at 0.1 s and is 0.2 s old, so its life is
        // 0.2 / 0.35, about 0.571.
        Assert.Equal(0.2f / 0.35f, _trail.LifeOf(oldest), 3);
        Assert.Equal(0f, _trail.LifeOf(head));
        Assert.Equal(0.2f, _trail.WidthOf(head));
        Assert.Equal(0.2f * (1f - 0.2f / 0.35f), _trail.WidthOf(oldest), 4);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), _trail.ColourOf(head));
        Assert.Equal(1f - 0.2f / 0.35f, _trail.ColourOf(oldest).A, 4);

        _trail.WidthOverLifetime = ParticleCurve.Constant(0.5f);
        _trail.ColourOverLifetime = ParticleGradient.Blend(Color.White, Color.Black);
        Assert.Equal(0.1f, _trail.WidthOf(oldest), 4);
        // White to black at life 0.571 gives 0.429, which is multiplied by the trail's own green
        // of 0.5, about 0.214.
        Assert.Equal(0.5f * (1f - 0.2f / 0.35f), _trail.ColourOf(oldest).G, 4);
    }

    [Fact]
    public void StoppedItFadesOutAndSwitchedOnAgainItStartsAfreshWhereItIs()
    {
        Fly(3);
        _trail.Emitting = false;
        Fly(2);
        // At 0.5 s the points born at 0.1, 0.2 and 0.3 s are 0.4, 0.3 and 0.2 s old, so one has
        // expired and no new one was added.
        Assert.Equal([2f, 3f], Xs);
        Fly(2);
        Assert.Empty(_trail.Points);

        _trail.Emitting = true;
        Fly(3);
        _trail.Enabled = false;
        _trail.Transform.Position = new Vector3(-50, 0, 0); // back in the pool, taken out elsewhere
        _trail.Enabled = true;
        // No frame has run since the switch, so the old points were dropped by toggling Enabled
        // itself. Otherwise a trail would stretch from the old place to x = -50.
        Assert.Empty(_trail.Points);
        Frames(1, 0.1f);
        Assert.Equal([-50f], Xs);
        Assert.Contains(_trail, TrailRenderer.All);
    }
}

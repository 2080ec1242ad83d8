using System.Numerics;
using Brickfire.Game.Combat.Characters;

namespace Brickfire.Game.Tests.Combat;

public class MotionTimelineTests
{
    private static MotionSample At(double time, float x) => new(time, new Vector3(x, 0f, 0f), Quaternion.Identity, 0f, 0.5f, true);

    private static float X(MotionTimeline timeline, double time) => timeline.At(time)!.Value.Position.X;

    [Fact]
    public void TicksWhoseStampsStepBackAreKeptInTheirOrderAndThePlaybackNeverRewinds()
    {
        var timeline = new MotionTimeline();
        timeline.Add(At(10.0, 0f));
        timeline.Add(At(10.1, 0.5f));
        // The sender's clock estimate stepped back: its next tick reads older than the last.
        timeline.Add(At(10.05, 1f));
        timeline.Add(At(10.3, 1.5f));
        var drawn = Enumerable.Range(0, 11).Select(i => X(timeline, 10.0 + i * 0.01)).ToList();
        Assert.Equal(1f, X(timeline, 10.101), 2);
        drawn.AddRange(Enumerable.Range(11, 30).Select(i => X(timeline, 10.0 + i * 0.01)));
        Assert.All(drawn.Zip(drawn.Skip(1)), p => Assert.True(p.Second >= p.First));
        // Asking for an earlier time than before shows the later pose again, not an older one.
        Assert.Equal(X(timeline, 10.2), X(timeline, 9.0));
    }

    [Fact]
    public void ALateStreamIsCarriedOnNoFurtherThanItsLastStepEvenWhenItsStampsAreCrowded()
    {
        var timeline = new MotionTimeline();
        timeline.Add(At(20.0, 0f));
        // Two ticks clamped onto one instant, half a metre apart.
        timeline.Add(At(20.0, 0.5f));
        Assert.InRange(X(timeline, 25.0), 0.5f, 1.0f);
    }

    [Fact]
    public void AFarStepStartsAFreshTimelineAtTheNewPlace()
    {
        var timeline = new MotionTimeline();
        Assert.True(timeline.Add(At(1.0, 0f)));
        Assert.False(timeline.Add(At(1.1, 0.5f)));
        Assert.True(timeline.Add(At(1.2, 30f)));
        Assert.Equal(1, timeline.Count);
        // Nothing in between is ever drawn: before its own time the fresh tick is simply held.
        Assert.Equal(30f, X(timeline, 1.15));
        Assert.Equal(30f, X(timeline, 1.3));
    }
}

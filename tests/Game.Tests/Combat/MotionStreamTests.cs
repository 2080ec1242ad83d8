using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Game.Combat.Characters;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Combat;

public class MotionStreamTests : CombatFixture
{
    private const double Interval = 0.1;
    private const float Pace = 5f;
    private double _now = 100;

    public MotionStreamTests() => Stream.Clock = () => _now;

    private CharacterMotionStream Stream => Bob.GetComponent<CharacterMotionStream>()!;

    [Fact]
    public void ARemoteCopyIsShownBetweenTwoTicksAndWalksSmoothly()
    {
        var delay = Stream.InterpolationDelay;
        var start = _now;
        Tick(new Vector3(0f, 0f, 0f), 0f, start);
        var seen = new List<float>();
        for (var i = 0; i < (int)((delay + 0.3) / FrameTime); i++)
        {
            // It walks 2 m in a tick's time, then stands there.
            if (_now >= start + Interval && i % 5 == 0) Tick(new Vector3(2f, 0f, 0f), 90f, _now);
            seen.Add(Frame());
        }
        // Never jumps: every frame moves it a little forward, and it ends on the newest tick.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, -1e-4f, 0.5f));
        Assert.Contains(seen, x => x is > 0.1f and < 1.9f);
        Assert.Equal(2f, seen[^1], 3);
        Assert.Equal(90f, Euler.ToEuler(Bob.Transform.Rotation).Y, 1);
    }

    /// <summary>
    /// The owner walks at a steady pace and stamps a tick every 0.1 s; they arrive late by up to
    /// <paramref name="jitter"/> and held back to be delivered <paramref name="bunch"/> at a time.
    /// The copy follows the owner's path a fixed delay behind, never stepping back.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0)]
    [InlineData(3, 0.0)]
    [InlineData(2, 0.04)]
    [InlineData(1, 0.08)]
    public void BunchedAndJitteredTicksDrawTheOwnersPath(int bunch, double jitter)
    {
        var random = new Random(5);
        var start = _now;
        var arrivals = new List<(double At, int Index)>();
        for (var i = 0; i < 40; i++)
        {
            var sent = start + i * Interval;
            var late = sent + random.NextDouble() * jitter;
            // A bunch leaves together when its last tick does.
            var release = start + (i / bunch * bunch + bunch - 1) * Interval;
            arrivals.Add((Math.Max(late, release), i));
        }
        for (var i = 1; i < arrivals.Count; i++) arrivals[i] = arrivals[i] with { At = Math.Max(arrivals[i].At, arrivals[i - 1].At) };

        var drawn = new List<(double At, float X)>();
        var next = 0;
        while (_now < start + 40 * Interval)
        {
            for (; next < arrivals.Count && arrivals[next].At <= _now; next++)
                Tick(new Vector3(arrivals[next].Index * (float)Interval * Pace, 0f, 0f), 0f, start + arrivals[next].Index * Interval);
            if (next == 0)
            {
                _now += FrameTime;
                continue;
            }
            var x = Frame();
            drawn.Add((_now, x));
        }

        Assert.All(drawn.Zip(drawn.Skip(1)), p => Assert.True(p.Second.X >= p.First.X - 1e-4f, $"stepped back at {p.Second.At - start:F2}s"));
        // Once playback has reached the first tick, the copy is where the owner was a delay ago.
        var following = drawn.Where(d => d.At - Stream.InterpolationDelay > start + FrameTime).ToList();
        Assert.NotEmpty(following);
        Assert.All(following, d =>
        {
            var owner = (float)Math.Clamp(d.At - Stream.InterpolationDelay - start, 0, 39 * Interval) * Pace;
            Assert.InRange(d.X - owner, -0.05f, 0.05f);
        });
    }

    [Fact]
    public void AStreamThatStopsCarriesTheCopyOnBrieflyThenHoldsIt()
    {
        var start = _now;
        for (var i = 0; i < 5; i++) Tick(new Vector3(i * (float)Interval * Pace, 0f, 0f), 0f, start + i * Interval);
        for (var i = 0; i < 60; i++) Frame();
        // The newest tick was at 2 m, half a metre a tick: a bounded carry on, never a run into the distance.
        var carried = (float)(MotionTimeline.MaxCarry / Interval) * (float)Interval * Pace;
        Assert.Equal(2f + carried, Bob.Transform.Position.X, 3);
    }

    [Fact]
    public void AFarJumpIsATeleportAndAMalformedTickIsDropped()
    {
        Tick(new Vector3(0f, 0f, 0f), 0f, _now);
        Frame();
        Tick(new Vector3(30f, 0f, 0f), 0f, _now);
        Assert.Equal(30f, Frame(), 3);

        var flying = MotionPacking.Pack(Vector3.Zero, 0f, 3f, 0.5f, true);
        flying[^1] = 7;
        Stream.ReadState(new NetStateReader([new byte[MotionPacking.Length - 1]]), Info(_now));
        Stream.ReadState(new NetStateReader([flying]), Info(_now));
        Stream.ReadState(new NetStateReader([Vector3.Zero, 0f, 0f, 0.5f, true]), Info(_now));
        Stream.ReadState(new NetStateReader([1, 2, 3]), Info(_now));
        for (var i = 0; i < 25; i++) Frame();
        Assert.Equal(30f, Bob.Transform.Position.X, 3);
        Assert.Equal(4, Warnings("malformed tick"));
    }

    /// <summary>One frame of the game while the room clock moves on with it; gives where the copy is drawn.</summary>
    private float Frame()
    {
        _now += FrameTime;
        Step(1);
        return Bob.Transform.Position.X;
    }

    private void Tick(Vector3 position, float yaw, double sent) =>
        Stream.ReadState(new NetStateReader([MotionPacking.Pack(position, yaw, 3f, 0.5f, true)]), Info(sent));

    private static NetMessageInfo Info(double sent) => new(2, null, sent);
}

/*
 * Feeds hand-made state ticks to the motion stream on Bob's character and watches where his
 * transform is shown as frames step. Tick builds a valid payload, while the malformed ones are
 * written out in their test.
 */
using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Game.Combat.Characters;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Combat;

public class MotionStreamTests : CombatFixture
{
    private CharacterMotionStream Stream => Bob.GetComponent<CharacterMotionStream>()!;

    [Fact]
    public void ARemoteCopyIsShownBetweenTwoTicksAndWalksSmoothly()
    {
        var delay = Stream.InterpolationDelay;
        Tick(new Vector3(0f, 0f, 0f), 0f);
        StepSeconds(0.1f);
        Tick(new Vector3(2f, 0f, 0f), 90f);
        var seen = new List<float>();
        // The copy is shown InterpolationDelay behind, so the loop runs 0.2 s longer than that to
        // reach the newest tick.
        for (var i = 0; i < (int)((delay + 0.2f) / FrameTime); i++)
        {
            Step(1);
            seen.Add(Bob.Transform.Position.X);
        }
        // Never jumps: every frame moves it a little forward, and it ends on the newest tick.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.InRange(p.Second - p.First, -1e-4f, 0.5f));
        // A copy that snapped to 2 at once would pass the smoothness check with steps of 0, so
        // some frame must lie in between.
        Assert.Contains(seen, x => x is > 0.1f and < 1.9f);
        Assert.Equal(2f, seen[^1], 3);
        Assert.Equal(90f, Euler.ToEuler(Bob.Transform.Rotation).Y, 1);
    }

    [Fact]
    public void AFarJumpIsATeleportAndAMalformedTickIsDropped()
    {
        Tick(new Vector3(0f, 0f, 0f), 0f);
        Step(1);
        Tick(new Vector3(30f, 0f, 0f), 0f);
        Step(1);
        Assert.Equal(30f, Bob.Transform.Position.X, 3);

        // The first bad tick has a NaN position among otherwise usable values, the second has the
        // wrong count and types. Each adds one warning and leaves the position at 30.
        Stream.ReadState(new NetStateReader([new Vector3(float.NaN, 0f, 0f), Quaternion.Identity, 0f, 0.5f, true]), Info);
        Stream.ReadState(new NetStateReader([1, 2, 3]), Info);
        StepSeconds(0.5f);
        Assert.Equal(30f, Bob.Transform.Position.X, 3);
        Assert.Equal(2, Warnings("malformed tick"));
    }

    private void Tick(Vector3 position, float yaw) =>
        Stream.ReadState(new NetStateReader([position, Euler.FromEuler(0f, yaw, 0f), 3f, 0.5f, true]), Info);

    private static NetMessageInfo Info => new(2, null, 0);
}

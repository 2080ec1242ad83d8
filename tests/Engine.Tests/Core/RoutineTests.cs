/*
 * Checks when routines started on a behaviour resume, and what ends them. Most tests start the
 * Steps iterator on a Host and advance frames by hand. Steps writes the frame number of each
 * resume into _steps, so the list shows both the order and the timing. The other iterators cover
 * end-of-frame waits, nesting and exceptions.
 */
using System.Collections;

namespace Brickfire.Engine.Tests.Core;

public class RoutineTests : EngineFixture
{
    private sealed class Host : Behaviour;

    private readonly List<string> _steps = new();

    private Host MakeHost()
    {
        LoadScene(0, "s", _ => new SceneObject("host").AddComponent<Host>());
        return SceneObject.FindFirst<Host>()!;
    }

    /// <summary>
    /// Yields the same wait object count times, then adds an end entry when resumed once more. With
    /// a null wait and count 2, this gives step0, step1 and end, one frame apart.
    /// </summary>
    private IEnumerator Steps(object? wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _steps.Add($"step{i}@{Time.FrameCount}");
            yield return wait;
        }
        _steps.Add($"end@{Time.FrameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideStartThenOncePerFrame()
    {
        var host = MakeHost();
        var r = host.StartRoutine(Steps(null, 2));
        Assert.Equal(new[] { "step0@0" }, _steps);
        Frames(3);
        Assert.Equal(new[] { "step0@0", "step1@1", "end@2" }, _steps);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void WaitSecondsUsesGameTimeAndTimeScale()
    {
        var host = MakeHost();
        host.StartRoutine(Steps(new WaitSeconds(0.1f), 1));
        // At half speed each 0.01 s frame adds 0.005 s of game time. Eleven frames make 0.055 s,
        // and 21 make 0.105 s, just past the wait. At full speed the first eleven would already
        // have ended it.
        Time.TimeScale = 0.5f;
        Frames(11, 0.01f);
        Assert.Single(_steps);
        Frames(10, 0.01f);
        Assert.Equal(2, _steps.Count);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterDrawingOfTheSameFrame()
    {
        var host = MakeHost();
        var order = new List<string>();
        EngineLoop.Render += OnRender;
        try
        {
            host.StartRoutine(EndOfFrameTwice(order));
            Frames(2);
        }
        finally { EngineLoop.Render -= OnRender; }
        Assert.Equal(new[] { "render1", "eof1", "render2", "eof2" }, order);

        void OnRender() => order.Add($"render{Time.FrameCount}");
    }

    private static IEnumerator EndOfFrameTwice(List<string> order)
    {
        // Start runs the routine up to its first yield, before any frame. This yield carries it
        // into frame 1, so that the first end-of-frame wait belongs to that frame.
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        order.Add($"eof{Time.FrameCount}");
        yield return WaitForEndOfFrame.Instance;
        order.Add($"eof{Time.FrameCount}");
    }

    [Fact]
    public void NestedIteratorAndWaitUntilAndHandle()
    {
        var host = MakeHost();
        var gate = false;
        var inner = host.StartRoutine(Steps(new WaitUntil(() => gate), 1));
        var outerDone = false;
        host.StartRoutine(Outer());
        Frames(3);
        Assert.False(outerDone);
        gate = true;
        Frames(2);
        Assert.False(inner.IsRunning);
        Assert.True(outerDone);

        // Waits first on the handle of another routine, then on an iterator yielded directly,
        // which has to run to its end before the flag is set. While the gate is shut, the first
        // wait holds everything back.
        IEnumerator Outer()
        {
            yield return inner;
            yield return Steps(null, 1);
            outerDone = true;
        }
    }

    [Fact]
    public void RoutinesEndWithTheirObjectAndOnStop()
    {
        var host = MakeHost();
        // A hundred steps are far more than the two frames run here, so neither routine can finish
        // by itself.
        var a = host.StartRoutine(Steps(null, 100));
        var b = host.StartRoutine(Steps(null, 100));
        host.StopRoutine(b);
        // Null is accepted and leaves the other routine running.
        host.StopRoutine(null);
        Frames(1);
        Assert.False(b.IsRunning);
        Assert.True(a.IsRunning);
        EngineObject.Destroy(host.GameObject);
        Frames(1);
        Assert.False(a.IsRunning);
    }

    [Fact]
    public void ThrowingRoutineEndsAloneAndIsLogged()
    {
        var host = MakeHost();
        var other = host.StartRoutine(Steps(null, 100));
        var bad = host.StartRoutine(Throwing());
        Frames(2);
        Assert.False(bad.IsRunning);
        Assert.True(other.IsRunning);
        Assert.Contains(Logged, l => l.Text.Contains("routine") && l.Text.Contains("host"));

        static IEnumerator Throwing()
        {
            // Moves the throw out of StartRoutine and into a frame, where the engine has to catch
            // it and keep the other routine going.
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }
}

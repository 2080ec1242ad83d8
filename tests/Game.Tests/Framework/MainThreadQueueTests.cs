/*
 * Checks that MainThreadQueue takes tasks from any thread and runs them on the thread that runs
 * the frames. The constructor loads a scene and fetches the instance; tests add tasks and call
 * Frames to drain them. Together they pin down the order, the limit on tasks per frame, the
 * handling of a failing task and survival across a scene change.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class MainThreadQueueTests : FrameworkFixture
{
    private readonly MainThreadQueue _queue;

    public MainThreadQueueTests()
    {
        LoadScene(_ => new SceneObject("Lobby object"));
        _queue = MainThreadQueue.Instance;
    }

    [Fact]
    public void ATaskAddedOnAnotherThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        var producer = new Thread(() => _queue.AddTask(() => ranOn = Environment.CurrentManagedThreadId));
        producer.Start();
        // Joining first means the task is certainly queued, so the null check below proves that
        // adding it did not run it.
        producer.Join();

        Assert.Null(ranOn);
        Frames(1);
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void TasksFromSeveralThreadsAddedWhileFramesRunAllRunOnceInTheirOrder()
    {
        const int perThread = 3000;
        // A plain list without a lock is enough because the tasks that fill it run only on the
        // frame thread.
        var seen = new List<(int Thread, int Index)>();
        var producers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // The loop variable is shared by all the lambdas, so each task needs its own copy
                // of the number.
                var index = i;
                _queue.AddTask(() => seen.Add((t, index)));
            }
        })).ToList();
        producers.ForEach(p => p.Start());
        // Runs frames while the producers are still adding; the bound keeps a stuck producer from
        // looping here for ever.
        for (var frame = 0; frame < 10_000 && producers.Any(p => p.IsAlive); frame++) Frames(1);
        producers.ForEach(p => p.Join());
        // At most 12,000 tasks can be left, and a frame runs up to 10,000, so two frames always
        // empty the queue.
        Frames(2);

        Assert.Equal(4 * perThread, seen.Count);
        // Order is promised only within one thread; how the four interleave is left open.
        for (var t = 0; t < 4; t++)
            Assert.Equal(Enumerable.Range(0, perThread), seen.Where(s => s.Thread == t).Select(s => s.Index));
    }

    [Fact]
    public void TasksQueuedWhileDrainingRunInTheSameFrame()
    {
        var order = new List<string>();
        _queue.AddTask(() =>
        {
            order.Add("first");
            _queue.AddTask(() => order.Add("queued by first"));
        });
        _queue.AddTask(() => order.Add("second"));
        Frames(1);
        // The nested task goes to the back of the queue, so it runs after "second" but still in
        // this frame.
        Assert.Equal(new[] { "first", "second", "queued by first" }, order);
    }

    [Fact]
    public void ATaskThatQueuesItselfCannotFreezeTheFrame()
    {
        var runs = 0;
        void Again()
        {
            runs++;
            _queue.AddTask(Again);
        }
        _queue.AddTask(Again);

        Frames(1);
        // Tasks added during a drain count toward the same limit, which is what lets the frame
        // end.
        Assert.Equal(MainThreadQueue.MaxActionsPerFrame, runs);
        Assert.Single(Texts(LogLevel.Warning));
        Frames(1);
        Assert.Equal(2 * MainThreadQueue.MaxActionsPerFrame, runs);
    }

    [Fact]
    public void WhatOneFrameCannotRunWaitsForTheNext()
    {
        var runs = 0;
        // One more than the limit, so exactly one task is carried over.
        for (var i = 0; i < MainThreadQueue.MaxActionsPerFrame + 1; i++) _queue.AddTask(() => runs++);

        Frames(1);
        Assert.Equal(MainThreadQueue.MaxActionsPerFrame, runs);
        Assert.Equal(new[] { "MainThreadQueue ran 10000 tasks this frame; 1 wait for the next frame" }, Texts(LogLevel.Warning));
        Frames(1);
        Assert.Equal(MainThreadQueue.MaxActionsPerFrame + 1, runs);
        // The second frame stays under the limit and adds no warning of its own.
        Assert.Single(Texts(LogLevel.Warning));
    }

    [Fact]
    public void AFailingTaskIsLoggedAndTheRestStillRun()
    {
        var order = new List<string>();
        _queue.AddTask(() => order.Add("before"));
        _queue.AddTask(() => throw new InvalidOperationException("advert callback failed"));
        _queue.AddTask(() => order.Add("after"));
        Frames(1);
        Assert.Equal(new[] { "before", "after" }, order);
        Assert.Single(Texts(LogLevel.Error), t => t.Contains("advert callback failed", StringComparison.Ordinal));
    }

    [Fact]
    public void TheQueueAndItsTasksSurviveASceneChange()
    {
        SceneManager.Register(1, "Map", _ => new SceneObject("Map object"));
        var ran = false;
        // Queued before the scene change and not run until the frame after it, so the pending task
        // has to outlive the lobby.
        _queue.AddTask(() => ran = true);

        SceneManager.LoadScene(1);

        Assert.True(_queue != null);
        Assert.Same(_queue, MainThreadQueue.Instance);
        Assert.Equal(SceneManager.KeptScene.Name, _queue.GameObject.SceneName);
        Frames(1);
        Assert.True(ran);
    }
}

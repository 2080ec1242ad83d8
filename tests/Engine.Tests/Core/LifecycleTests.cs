/*
 * Pins the order in which the engine runs component hooks, and what activation, destruction,
 * exceptions and scene loads do to that order. Recorder components write entries such as
 * "a.Update" to a static journal and call a static Hook, through which a test can act in the
 * middle of a frame. Both are shared between tests, so the fixture clears them before each one.
 * Tests build objects, run frames with chosen time steps and compare the journal.
 */
namespace Brickfire.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    private static List<string> Journal => Recorder.Journal;

    [Fact]
    public void FrameRunsHooksInOrder()
    {
        LoadScene(0, "s", _ => new SceneObject("a").AddComponent<Recorder>());
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Journal);
        // Awake and OnEnable already ran during the load; clearing leaves only what the frame
        // itself adds.
        Journal.Clear();

        // 0.02 s is just long enough for one fixed step, so FixedUpdate appears once.
        EngineLoop.Frame(0.02f);
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Journal);
    }

    [Fact]
    public void SceneBuildDefersAwakeUntilEveryObjectExists()
    {
        var seen = -1;
        // Counts the scene's objects from inside the first object's Awake. If Awake ran as soon as
        // the component was added the count would be 1, and if it never ran, seen would stay -1.
        Recorder.Hook = (r, hook) => { if (hook == "Awake" && r.Name == "first") seen = SceneManager.ActiveScene.RootObjects.Count; };
        LoadScene(0, "s", _ =>
        {
            new SceneObject("first").AddComponent<Recorder>();
            new SceneObject("second");
            new SceneObject("third");
        });
        Assert.Equal(3, seen);
    }

    [Fact]
    public void InactiveObjectAwakesOnFirstActivationOnly()
    {
        LoadScene(0, "s", _ => { });
        var o = new SceneObject("a");
        // Switched off before the component is added, so that Awake has to wait for the first
        // activation. Later activations repeat only OnEnable.
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        Assert.Empty(Journal);

        o.SetActive(true);
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable" }, Journal);
        Assert.True(r.IsActiveAndEnabled);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsTheirFrames()
    {
        LoadScene(0, "s", _ => { });
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        // Lets Start and the first updates pass, so that after the clear only the effect of the
        // deactivation is recorded.
        EngineLoop.Frame(0.01f);
        Journal.Clear();

        parent.SetActive(false);
        EngineLoop.Frame(0.01f);
        Assert.Equal(new[] { "c.OnDisable" }, Journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag stays set; only its state in the hierarchy follows the parent.
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void DisabledBehaviourGetsAwakeButNoStartUntilEnabled()
    {
        LoadScene(0, "s", _ => { });
        var o = new SceneObject("a");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        // Set while the object is inactive, so the component is already disabled when Awake runs.
        r.Enabled = false;
        o.SetActive(true);
        // Two frames of 0.005 s stay below one fixed step, which keeps FixedUpdate out of the
        // expected lists.
        EngineLoop.Frame(0.005f);
        Assert.Equal(new[] { "a.Awake" }, Journal);

        r.Enabled = true;
        EngineLoop.Frame(0.005f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Journal);
    }

    [Fact]
    public void DestroyMarksAtOnceAndRunsHooksAtEndOfFrame()
    {
        LoadScene(0, "s", _ => { });
        var o = new SceneObject("a");
        var r = o.AddComponent<Recorder>();
        var done = false;
        Recorder.Hook = (rec, hook) =>
        {
            if (hook != "Update" || done) return;
            done = true;
            EngineObject.Destroy(rec.GameObject);
            // The reference still points to an object, but the engine's equality operator reports
            // a destroyed object as equal to null.
            Assert.True(rec == null);
            Assert.DoesNotContain("a.OnDestroy", Journal);
        };
        EngineLoop.Frame(0.01f);
        // Skips Awake and OnEnable from the creation. LateUpdate is missing because the object was
        // already marked as destroyed during Update.
        Assert.Equal(new[] { "a.Start", "a.Update", "a.OnDisable", "a.OnDestroy" }, Journal.Skip(2));
        Assert.True(o == null);
        Assert.True(r == null);
        Assert.Empty(SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        LoadScene(0, "s", _ => { });
        var o = new SceneObject("a");
        EngineObject.Destroy(o, 0.1f);
        // 0.05 s have passed after these frames, short of the 0.1 s delay; ten more bring it to
        // 0.15 s.
        Frames(5, 0.01f);
        Assert.True(o != null);
        Frames(10, 0.01f);
        Assert.True(o == null);
    }

    [Fact]
    public void ExceptionInOneHookIsLoggedWithObjectNameAndLoopGoesOn()
    {
        LoadScene(0, "s", _ =>
        {
            new SceneObject("bad").AddComponent<Recorder>();
            new SceneObject("good").AddComponent<Recorder>();
        });
        // Throws in each of the two frames, so two log entries must name the object, while the
        // other object still gets its full set of updates.
        Recorder.Hook = (r, hook) => { if (hook == "Update" && r.Name == "bad") throw new InvalidOperationException("boom"); };
        Frames(2);
        Assert.Equal(2, Journal.Count(j => j == "good.Update"));
        Assert.Equal(2, Journal.Count(j => j == "good.LateUpdate"));
        Assert.Equal(2, Logged.Count(l => l.Text.Contains("'bad'") && l.Text.Contains("boom")));
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        LoadScene(0, "s", _ => new SceneObject("a").AddComponent<Recorder>());
        var spawned = false;
        Recorder.Hook = (r, hook) =>
        {
            // The flag keeps the second frame's Update of "a" from creating another "b", which
            // would add entries to the journal.
            if (hook == "Update" && r.Name == "a" && !spawned) { spawned = true; new SceneObject("b").AddComponent<Recorder>(); }
        };
        EngineLoop.Frame(0.005f);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable" }, Journal.Where(j => j.StartsWith("b.")));
        EngineLoop.Frame(0.005f);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate" }, Journal.Where(j => j.StartsWith("b.")));
    }

    [Fact]
    public void The_frame_after_a_scene_load_does_not_catch_up_the_time_the_load_took()
    {
        SceneManager.Register(1, "next", _ => new SceneObject("a").AddComponent<Recorder>());
        LoadScene(0, "s", _ => new SceneObject("loader").AddComponent<Recorder>());
        var asked = false;
        Recorder.Hook = (r, hook) =>
        {
            if (hook != "Update" || asked) return;
            asked = true;
            // Requested from inside a running frame, so the new scene's first full frame is the
            // one that follows.
            SceneManager.LoadScene(1);
        };
        EngineLoop.Frame(1f / 60f);

        // Stands for a frame whose measured time includes the load: a whole second, yet just one
        // fixed step. The next second is ordinary time and runs steps up to the cap.
        EngineLoop.Frame(1.0f);
        Assert.Equal(1, Journal.Count(j => j == "a.FixedUpdate"));
        EngineLoop.Frame(1.0f);
        Assert.Equal(1 + EngineLoop.MaxFixedStepsPerFrame, Journal.Count(j => j == "a.FixedUpdate"));
    }

    /// <summary>
    /// Steps come from accumulated time: 0.01 s is too little for one, 0.05 s gives two with some
    /// time left over, and a full second stops at the cap.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1.0f, EngineLoop.MaxFixedStepsPerFrame)]
    public void FixedStepsAccumulate(float frame, int expectedSteps)
    {
        LoadScene(0, "s", _ => new SceneObject("a").AddComponent<Recorder>());
        EngineLoop.Frame(frame);
        Assert.Equal(expectedSteps, Journal.Count(j => j == "a.FixedUpdate"));
    }
}

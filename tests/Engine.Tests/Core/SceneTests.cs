/*
 * Covers how scenes are loaded, swapped and searched. RegisterTwoScenes only registers builders;
 * objects appear when LoadScene runs one. Outside a frame the load happens at once, but a load
 * asked for during a frame waits for the frame boundary, so those tests run a frame before they
 * check. Each scene holds a differently named Marker object, which shows whose contents are live.
 */
namespace Brickfire.Engine.Tests.Core;

public class SceneTests : EngineFixture
{
    private sealed class Marker : Behaviour;

    private static void RegisterTwoScenes()
    {
        SceneManager.Register(0, "Lobby", _ => new SceneObject("lobbyThing").AddComponent<Marker>());
        SceneManager.Register(1, "Match", _ => new SceneObject("matchThing").AddComponent<Marker>());
    }

    [Fact]
    public void UnloadLeavesReferencesComparingEmpty()
    {
        RegisterTwoScenes();
        SceneManager.LoadScene(0);
        var held = SceneObject.FindFirst<Marker>();
        var heldObject = held!.GameObject;
        Assert.True(held != null);

        SceneManager.LoadScene("Match");
        // The variables still hold their references; the engine's own comparison reports a
        // destroyed object as equal to null. The bool check below goes through its conversion and
        // must agree.
        Assert.True(held == null);
        Assert.True(heldObject == null);
        Assert.False(held);
        Assert.Equal("matchThing", SceneObject.FindFirst<Marker>()!.Name);
    }

    [Fact]
    public void LoadDuringFrameHappensAtFrameBoundary()
    {
        RegisterTwoScenes();
        SceneManager.LoadScene(0);
        // Asks for the load from inside Update. By the time Frame returns, the old scene must be
        // gone, including the object that asked.
        Recorder.Hook = (_, hook) => { if (hook == "Update") SceneManager.LoadScene(1); };
        new SceneObject("trigger").AddComponent<Recorder>();

        EngineLoop.Frame(0.005f);
        Assert.Equal("Match", SceneManager.ActiveScene.Name);
        Assert.Contains("trigger.OnDestroy", Recorder.Journal);
    }

    [Fact]
    public void KeptObjectSurvivesLoadsAndStaysFindable()
    {
        RegisterTwoScenes();
        SceneManager.LoadScene(0);
        var keeper = new SceneObject("keeper");
        var child = new SceneObject("child");
        child.Transform.SetParent(keeper.Transform);
        // Called on the child, yet the parent is kept as well: the whole hierarchy moves to the
        // kept scene, which is why both names are checked.
        EngineObject.DontDestroyOnLoad(child);

        SceneManager.LoadScene(1);
        Assert.True(keeper != null);
        Assert.Equal("DontDestroyOnLoad", keeper.SceneName);
        Assert.Equal("DontDestroyOnLoad", child.SceneName);
        Assert.Same(keeper, SceneObject.Find("keeper"));
    }

    [Fact]
    public void AsyncLoadReportsProgressAndSwapsAtBoundary()
    {
        RegisterTwoScenes();
        SceneManager.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        var completed = 0;
        op.Completed += _ => completed++;
        Assert.Equal(0f, op.Progress);

        // The first frame takes progress from 0 to 0.9 with the old scene still active. The second
        // does the swap and raises Completed once.
        EngineLoop.Frame(0.01f);
        Assert.Equal(0.9f, op.Progress);
        Assert.Equal("Lobby", SceneManager.ActiveScene.Name);

        EngineLoop.Frame(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal("Match", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AsyncLoadWaitsWhileActivationIsHeld()
    {
        RegisterTwoScenes();
        SceneManager.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        op.AllowSceneActivation = false;
        // A free load is done after two frames, so five show that the flag is what holds it. Once
        // the flag is released, a single frame is enough.
        Frames(5);
        Assert.False(op.IsDone);
        Assert.Equal("Lobby", SceneManager.ActiveScene.Name);
        op.AllowSceneActivation = true;
        Frames(1);
        Assert.Equal("Match", SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// With indexes 0 and 1 registered, both a number past the end and a negative one must throw
    /// from the call itself.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void UnknownBuildIndexIsRefused(int index)
    {
        RegisterTwoScenes();
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(index));
    }

    [Fact]
    public void ThrowingSceneBuilderIsLoggedAndKeepsWhatWasBuilt()
    {
        SceneManager.Register(0, "Broken", _ =>
        {
            new SceneObject("made");
            throw new InvalidOperationException("bad builder");
        });
        // The builder's exception does not reach the caller. It goes to the log with the scene's
        // name, and the object made before the throw stays in the scene.
        SceneManager.LoadScene(0);
        Assert.NotNull(SceneObject.Find("made"));
        Assert.Contains(Logged, l => l.Text.Contains("bad builder") && l.Text.Contains("Broken"));
    }

    [Fact]
    public void AllObjectsWalksEveryRootDepthFirstInHierarchyOrderAndCanPassOverInactiveBranches()
    {
        LoadScene(0, "s", _ => { });
        SceneObject Make(string name, SceneObject? parent = null)
        {
            var o = new SceneObject(name);
            if (parent != null) o.Transform.SetParent(parent.Transform);
            return o;
        }
        var a = Make("a");
        var a1 = Make("a1", a);
        // The inner call runs first, so a1a already hangs under a1 when a1x is attached to it. The
        // finished tree is a(a1(a1a(a1x), a1b), a2), b(b1).
        Make("a1x", Make("a1a", a1));
        Make("a1b", a1);
        Make("a2", a);
        Make("b1", Make("b"));

        a1.SetActive(false);

        Assert.Equal(["a", "a1", "a1a", "a1x", "a1b", "a2", "b", "b1"], SceneManager.ActiveScene.AllObjects().Select(o => o.Name));
        // Switching off a1 drops its whole branch, even though a1a, a1x and a1b were never
        // switched off themselves.
        Assert.Equal(["a", "a2", "b", "b1"], SceneManager.ActiveScene.AllObjects(activeOnly: true).Select(o => o.Name));
    }
}

/*
 * Checks the debug helpers: DebugTool, a singleton that loads scenes and survives them,
 * DebugToolAdapter, which forwards button calls to it, and DebugDisabler, which switches a list of
 * objects on and off. The constructor registers scenes 1 and 2, and each test loads scene 0
 * itself, mostly through PlaceTool. The tests then compare DebugTool.Instance, the active scene
 * and the kept scene after the loads.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class DebugToolTests : FrameworkFixture
{
    public DebugToolTests()
    {
        SceneManager.Register(1, "Map", _ => new SceneObject("Map object"));
        SceneManager.Register(2, "Range", _ => { });
    }

    /// <summary>
    /// Puts the tool in the state its setup must undo: parented to another object and disabled. The
    /// local can be returned straight away because the scene is built before LoadScene returns.
    /// </summary>
    private static DebugTool PlaceTool()
    {
        DebugTool tool = null!;
        LoadScene(_ =>
        {
            var holder = new SceneObject("Tools");
            var permanent = Child(holder, DebugTool.ObjectName);
            tool = permanent.AddComponent<DebugTool>();
            tool.Enabled = false;
        });
        return tool;
    }

    [Fact]
    public void TheToolOnThePermanentObjectStandsAloneAndOutlivesScenes()
    {
        var tool = PlaceTool();
        Assert.Same(tool, DebugTool.Instance);
        Assert.Null(tool.Transform.Parent);
        Assert.True(tool.Enabled);
        // Living in the kept scene is what carries the object through later loads.
        Assert.Equal(SceneManager.KeptScene.Name, tool.GameObject.SceneName);
    }

    [Theory]
    [InlineData(0, "Lobby")]
    [InlineData(1, "Map")]
    public void TheToolLoadsTheLobbyOrTheFirstMatchScene(int button, string expected)
    {
        var tool = PlaceTool();
        // Leaves the lobby first; otherwise loading it with button 0 would not change the active
        // scene and the check would prove nothing.
        SceneManager.LoadScene(2);
        if (button == 0) tool.LoadScene0();
        else tool.LoadScene1();
        Assert.Equal(expected, SceneManager.ActiveScene.Name);
        Assert.Same(tool, DebugTool.Instance);
    }

    [Fact]
    public void APermanentObjectOfTheNextSceneGivesWayToTheKeptOne()
    {
        var tool = PlaceTool();
        // This scene brings its own object with the permanent name, which must be destroyed in
        // favour of the tool already kept.
        SceneManager.Register(3, "Second lobby", _ => new SceneObject(DebugTool.ObjectName).AddComponent<DebugTool>());
        SceneManager.LoadScene(3);
        Assert.Same(tool, DebugTool.Instance);
        Assert.Contains("Destroying PermanentGO, caused by one singleton instance", Texts(LogLevel.Warning));
        Assert.Single(SceneManager.AllSceneObjects(), o => o.Name == DebugTool.ObjectName);
    }

    [Theory]
    [InlineData(0, "Lobby")]
    [InlineData(1, "Map")]
    public void TheAdapterMakesTheToolWhenNoneExistsThenLoads(int button, string expected)
    {
        // Registers the lobby without a tool in it, so the adapter has a scene 0 to load but no
        // instance to find.
        LoadScene(_ => { });
        SceneManager.LoadScene(2);
        var adapter = new SceneObject("Debug buttons").AddComponent<DebugToolAdapter>();

        if (button == 0) adapter.LoadScene0();
        else adapter.LoadScene1();

        Assert.Equal(expected, SceneManager.ActiveScene.Name);
        var tool = DebugTool.Instance;
        Assert.True(tool != null);
        // The adapter's own scene is gone by now, so the tool it made must have been placed in the
        // kept scene.
        Assert.Equal(SceneManager.KeptScene.Name, tool!.GameObject.SceneName);
    }

    [Fact]
    public void TheAdapterUsesAnExistingTool()
    {
        var tool = PlaceTool();
        new SceneObject("Debug buttons").AddComponent<DebugToolAdapter>().LoadScene1();
        Assert.Same(tool, DebugTool.Instance);
        // Counting by name catches an adapter that makes a second object even though the instance
        // stays the same.
        Assert.Single(SceneManager.AllSceneObjects(), o => o.Name == DebugTool.ObjectName);
    }

    [Fact]
    public void TheDisablerSwitchesItsListOffAndOnAndSkipsDestroyedEntries()
    {
        var targets = new List<SceneObject>();
        DebugDisabler disabler = null!;
        LoadScene(_ =>
        {
            targets.Add(new SceneObject("Hud"));
            targets.Add(new SceneObject("Joystick"));
            var gone = new SceneObject("Gone");
            disabler = new SceneObject("Disabler").AddComponent<DebugDisabler>();
            // The list ends up with two live objects, one to be destroyed at index 2 and a null.
            // The last two must neither throw nor stop the others from switching.
            disabler.m_activePlayModeGOList.AddRange(targets);
            disabler.m_activePlayModeGOList.Add(gone);
            disabler.m_activePlayModeGOList.Add(null!);
        });
        EngineObject.Destroy(disabler.m_activePlayModeGOList[2]);

        disabler.DisableAllObjects();
        Assert.All(targets, t => Assert.False(t.ActiveSelf));
        disabler.EnableAllObjects();
        Assert.All(targets, t => Assert.True(t.ActiveSelf));
    }
}

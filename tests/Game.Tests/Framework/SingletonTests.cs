/*
 * Checks how the two singleton bases find, wake and discard their instance. A test describes a
 * scene in the LoadScene callback, whose objects wake only after the callback ends, then reads the
 * static Instance and checks which component came back and how often Initialize ran. Singleton
 * makes its own object when the scene has none, while SceneSingleton returns null and can be told
 * by an attribute where to look. Both keep the first component that wakes and remove the object of
 * a later one, and neither may hand out an instance from an unloaded scene.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public sealed class CountingSingleton : Singleton<CountingSingleton>
{
    /// <summary>
    /// Goes up with each Initialize, so a test can tell a component that woke once from one that
    /// was only found.
    /// </summary>
    public int initializeCount;

    protected override void Initialize() => initializeCount++;
}

public class SingletonTests : FrameworkFixture
{
    [Fact]
    public void InstanceMakesANamedObjectWhenTheSceneHasNoneAndKeepsIt()
    {
        LoadScene(_ => new SceneObject("Empty"));

        var first = CountingSingleton.Instance;

        Assert.Equal(typeof(CountingSingleton).FullName + " (Singleton)", first.Name);
        // Repeats the name as plain text, so moving or renaming the class fails here even though
        // the computed name above still matches.
        Assert.Equal("Brickfire.Game.Tests.Framework.CountingSingleton (Singleton)", first.Name);
        Assert.Equal("Lobby", first.GameObject.SceneName);
        Assert.Same(first, CountingSingleton.Instance);
        Assert.Equal(1, first.initializeCount);
        Assert.True(first.Enabled);
    }

    [Fact]
    public void InstanceFindsAnInactiveObjectOfTheSceneAndSwitchesItOn()
    {
        CountingSingleton placed = null!;
        LoadScene(_ =>
        {
            var host = new SceneObject("Placed");
            placed = host.AddComponent<CountingSingleton>();
            placed.Enabled = false;
            // Switched off inside the callback, before anything wakes. Doing it after LoadScene
            // would let Initialize run and the count below would be 1.
            host.SetActive(false);
        });

        Assert.Same(placed, CountingSingleton.Instance);
        Assert.True(placed.Enabled);
        // Its creation hook has not run: it never woke.
        Assert.Equal(0, placed.initializeCount);
    }

    [Fact]
    public void ASecondInstanceRemovesItsObjectAndTheFirstStays()
    {
        CountingSingleton first = null!;
        SceneObject second = null!;
        LoadScene(_ =>
        {
            first = new SceneObject("First").AddComponent<CountingSingleton>();
            second = new SceneObject("Second");
            second.AddComponent<CountingSingleton>();
        });

        // The variable still holds a reference; the comparison is true because a destroyed object
        // equals null through its own operator. Assert.Null would look at the reference and fail.
        Assert.True(second == null);
        Assert.Same(first, CountingSingleton.Instance);
        Assert.Equal(1, first.initializeCount);
    }

    [Fact]
    public void AfterItsSceneIsUnloadedTheInstanceIsMadeAgain()
    {
        LoadScene(0, "Lobby", _ => { });
        SceneManager.Register(1, "Map", _ => { });
        // This first read makes the object in Lobby, so the static has something to go stale when
        // the scene changes.
        var old = CountingSingleton.Instance;

        SceneManager.LoadScene(1);

        Assert.True(old == null);
        // The read must notice that the remembered object is destroyed and make another, which
        // then belongs to the scene now loaded.
        var fresh = CountingSingleton.Instance;
        Assert.True(fresh != null);
        Assert.Equal("Map", fresh.GameObject.SceneName);
    }
}

public class SceneSingletonTests : FrameworkFixture
{
    public sealed class Manager : SceneSingleton<Manager>
    {
        public int initializeCount;

        protected override void Initialize()
        {
            initializeCount++;
            // Leaves the component enabled whenever Initialize runs, which the test with a
            // switched-off manager reads back.
            Enabled = true;
        }
    }

    [SceneSingletonLookup(SingletonLookup.Registry)]
    public sealed class HiddenPanel : SceneSingleton<HiddenPanel>;

    /// <summary>
    /// The first name is the object's own, the second that of the root it must lie under.
    /// </summary>
    [SceneSingletonLookup(SingletonLookup.RegistryUnderRoot, "Rewards", "Canvas")]
    public sealed class RewardsPanel : SceneSingleton<RewardsPanel>;

    [SceneSingletonLookup(SingletonLookup.NamedObject, "Keeper")]
    public sealed class Kept : SceneSingleton<Kept>;

    /// <summary>Asks for the manager while waking, before the manager itself has woken.</summary>
    public sealed class EarlyCaller : Behaviour
    {
        public Manager? seen;

        protected override void Awake() => seen = Manager.Instance;
    }

    [Fact]
    public void TheStaticInstanceIsEmptyAfterASceneChangeAndFoundInTheNewScene()
    {
        LoadScene(0, "Lobby", _ => new SceneObject("Manager").AddComponent<Manager>());
        SceneManager.Register(1, "Map", _ => new SceneObject("Manager").AddComponent<Manager>());
        // Read before the change on purpose: a static that was never filled could not show that it
        // is emptied.
        var lobbyManager = Manager.Instance!;

        SceneManager.LoadScene(1);

        Assert.True(lobbyManager == null);
        var mapManager = Manager.Instance;
        Assert.True(mapManager != null);
        Assert.Equal("Map", mapManager!.GameObject.SceneName);
        // The new manager is reached both by waking and by the read of Instance, yet Initialize
        // must have run only once.
        Assert.Equal(1, mapManager.initializeCount);
    }

    [Fact]
    public void ADuplicateSaysWhyAndRemovesItsOwnObject()
    {
        Manager first = null!;
        SceneObject second = null!;
        LoadScene(_ =>
        {
            first = new SceneObject("Manager").AddComponent<Manager>();
            second = new SceneObject("Manager copy");
            second.AddComponent<Manager>();
        });

        Assert.True(second == null);
        Assert.Same(first, Manager.Instance);
        Assert.Equal(1, first.initializeCount);
        Assert.Contains("Destroying Manager copy, caused by one singleton instance", Texts(LogLevel.Warning));
    }

    [Fact]
    public void TheFirstCallerInitialisesTheManagerOnceWhateverTheWakingOrder()
    {
        EarlyCaller caller = null!;
        Manager manager = null!;
        LoadScene(_ =>
        {
            // Added before the manager so that it wakes first and its Awake asks for an instance
            // that has not woken yet. The manager is then initialised by that request, and its own
            // waking must not do it again.
            caller = new SceneObject("Caller").AddComponent<EarlyCaller>();
            manager = new SceneObject("Manager").AddComponent<Manager>();
        });

        Assert.Same(manager, caller.seen);
        Assert.Equal(1, manager.initializeCount);
    }

    [Fact]
    public void TheFirstActiveLookupSkipsInactiveObjectsAndSwitchesTheFoundOneOn()
    {
        Manager inactive = null!;
        Manager switchedOff = null!;
        LoadScene(_ =>
        {
            // The inactive object comes first, so a lookup that ignored activity would return it.
            // The second has an active object with a disabled component, which still counts as
            // found.
            var sleeping = new SceneObject("Sleeping");
            inactive = sleeping.AddComponent<Manager>();
            sleeping.SetActive(false);
            switchedOff = new SceneObject("Off").AddComponent<Manager>();
            switchedOff.Enabled = false;
        });

        Assert.Same(switchedOff, Manager.Instance);
        Assert.True(switchedOff.Enabled);
        Assert.Equal(0, inactive.initializeCount);
    }

    [Fact]
    public void ASceneWithoutTheManagerHasNoInstance()
    {
        LoadScene(_ => new SceneObject("Nothing"));
        // Unlike Singleton, nothing is made here, so callers have to be ready for null.
        Assert.True(Manager.Instance == null);
    }

    [Fact]
    public void ARegistryLookupFindsAPanelThatStartsHidden()
    {
        HiddenPanel panel = null!;
        LoadScene(_ =>
        {
            new SceneObject("Registry").AddComponent<CollectorScript>();
            var host = new SceneObject("ChatMenuUI");
            panel = host.AddComponent<HiddenPanel>();
            // With its host inactive the panel never wakes and so cannot announce itself; the
            // lookup has to reach it through the registry.
            host.SetActive(false);
        });

        Assert.Same(panel, HiddenPanel.Instance);
    }

    [Fact]
    public void ARegistryUnderRootLookupTakesTheObjectBelowTheCanvas()
    {
        RewardsPanel underCanvas = null!;
        LoadScene(_ =>
        {
            new SceneObject("Registry").AddComponent<CollectorScript>();
            // A decoy with the same object name and component, placed first and hidden like the
            // real one, so that only the root can tell them apart.
            var elsewhere = new SceneObject("Elsewhere");
            Child(elsewhere, "Rewards").AddComponent<RewardsPanel>().GameObject.SetActive(false);
            var canvas = new SceneObject("Canvas");
            var rewards = Child(canvas, "Rewards");
            underCanvas = rewards.AddComponent<RewardsPanel>();
            rewards.SetActive(false);
        });

        Assert.Same(underCanvas, RewardsPanel.Instance);
    }

    [Fact]
    public void ANamedObjectLookupTakesTheComponentOfThatObject()
    {
        Kept named = null!;
        LoadScene(_ =>
        {
            var other = new SceneObject("Other");
            other.AddComponent<Kept>();
            // The decoy is inactive so that it does not wake. Were both active, the second to wake
            // would be removed as a duplicate and the lookup would not be tested.
            other.SetActive(false);
            named = new SceneObject("Keeper").AddComponent<Kept>();
        });

        Assert.Same(named, Kept.Instance);
    }
}

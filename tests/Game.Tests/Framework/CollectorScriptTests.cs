/*
 * Checks the scene registry that finds objects and components by name, kind, root or parent and
 * fills empty slots with them. Most tests call BuildScene, which loads a small tree with
 * deliberate namesakes and returns the registry that woke with it. The tests then compare the
 * lookups with the remembered objects and the log with the exact messages. Since the registry logs
 * when it starts, tests that check the messages of a lookup clear the log first.
 */
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class CollectorScriptTests : FrameworkFixture
{
    /// <summary>
    /// Both texts are compared whole, so the markup and spelling must match what the registry logs.
    /// </summary>
    private const string Missing = "<color=red>Probably you must Re-initialize Collector through context menu</color>";
    private const string AlreadySet = "<color=red>Already initialized property didnt inited</color>";

    /// <summary>
    /// Two empty kinds let a typed lookup tell objects apart: the chat menu carries Panel and both
    /// buttons carry Marker.
    /// </summary>
    private sealed class Panel : Behaviour;

    private sealed class Marker : Behaviour;

    /// <summary>
    /// Filled by BuildScene and null until it has run; tests with a scene of their own do not use
    /// them.
    /// </summary>
    private SceneObject _firstButton = null!;
    private SceneObject _secondButton = null!;
    private SceneObject _chatMenu = null!;

    /// <summary>
    /// Canvas / Menus / ChatMenu (inactive, Panel); Canvas / Button (Marker); Other / Button (Marker);
    /// Other / Deep / Menus / Leaf; and the registry, its debug switch on.
    /// </summary>
    private CollectorScript BuildScene(bool debug = true)
    {
        LoadScene(_ =>
        {
            var canvas = new SceneObject("Canvas");
            var menus = Child(canvas, "Menus");
            _chatMenu = Child(menus, "ChatMenu");
            _chatMenu.AddComponent<Panel>();
            _chatMenu.SetActive(false);
            _firstButton = Child(canvas, "Button");
            _firstButton.AddComponent<Marker>();
            var other = new SceneObject("Other");
            _secondButton = Child(other, "Button");
            _secondButton.AddComponent<Marker>();
            // This second Menus carries no kind and sits deeper under another root, which gives
            // the searches by part of a name a namesake outside Canvas.
            Child(Child(Child(other, "Deep"), "Menus"), "Leaf");
            new SceneObject("Registry").AddComponent<CollectorScript>().dlog.debug = debug;
        });
        return CollectorScript.Instance!;
    }

    private string[] Infos() => Texts(LogLevel.Info);

    [Fact]
    public void InitialisesWhenTheSceneWakesAndSaysSo()
    {
        var registry = BuildScene();
        Assert.True(registry.Enabled);
        Assert.Equal(new[] { "<color=grey>CollectorScript is Initialized</color>" }, Infos());
        // With its debug switch on, the registry's log object is also listed among the scripts to
        // debug.
        Assert.Contains(registry.dlog, DLog.ScriptsToDebug);
    }

    [Fact]
    public void NamesakesResolveToTheFirstRegisteredAndAreAllListed()
    {
        var registry = BuildScene();
        // The single lookup answers with the namesake registered first, while the list keeps both
        // in the order of registration. The typed versions follow the same rule.
        Assert.Same(_firstButton, registry.GetSceneObject("Button"));
        Assert.Equal(new[] { _firstButton, _secondButton }, registry.GetSceneObjects("Button"));
        Assert.Same(_firstButton.GetComponent<Marker>(), registry.GetSceneObject<Marker>("Button"));
        Assert.Equal(new[] { _firstButton.GetComponent<Marker>(), _secondButton.GetComponent<Marker>() },
            registry.GetSceneObjects<Marker>("Button"));
    }

    [Fact]
    public void AnInactivePanelIsFoundByNameAndByKind()
    {
        var registry = BuildScene();
        Assert.Same(_chatMenu, registry.GetSceneObject("ChatMenu"));
        // This overload searches by kind alone, and the inactive state of the panel must not hide
        // it.
        Assert.Same(_chatMenu.GetComponent<Panel>(), registry.GetSceneObject<Panel>(true));
        Assert.Same(_chatMenu.GetComponent<Panel>(), registry.GetSceneObject<Panel>("ChatMenu"));
    }

    [Theory]
    [InlineData(true, new[] { Missing })]
    [InlineData(false, new string[0])]
    public void AnUnknownNameIsEmptyAndReportedOnlyWhileTheSwitchIsOn(bool debug, string[] expected)
    {
        var registry = BuildScene(debug);
        Logged.Clear();
        // Compared with == and not Assert.Null, because the engine's operator also treats a
        // destroyed object as null, whereas Assert.Null looks only at the reference.
        Assert.True(registry.GetSceneObject("Nobody") == null);
        Assert.Equal(expected, Infos());
    }

    [Fact]
    public void AnObjectWithoutTheKindGivesNothingAndNoMessage()
    {
        var registry = BuildScene();
        Logged.Clear();
        // The name is known and only the kind is missing, which stays silent. The message belongs
        // to unknown names, as the second lookup shows.
        Assert.True(registry.GetSceneObject<Panel>("Button") == null);
        Assert.Empty(Infos());
        Assert.True(registry.GetSceneObject<Panel>("Nobody") == null);
        Assert.Equal(new[] { Missing }, Infos());
    }

    /// <summary>
    /// Root is the top of the tree and parent the direct one; both must fit. No Button has root
    /// Canvas and parent Other together, and Canvas has no parent at all, so both give nothing. The
    /// last number is an index into the objects array, with -1 for no match.
    /// </summary>
    [Theory]
    [InlineData("Button", "Canvas", "Canvas", 0)]
    [InlineData("Button", "Other", "Other", 1)]
    [InlineData("Button", "Canvas", "Other", -1)]
    [InlineData("ChatMenu", "Canvas", "Menus", 2)]
    [InlineData("Canvas", "Canvas", "Canvas", -1)]
    public void LookupByRootAndParent(string name, string root, string parent, int expected)
    {
        var registry = BuildScene();
        Logged.Clear();
        var found = registry.GetSceneObject(name, root, parent);
        var objects = new[] { _firstButton, _secondButton, _chatMenu };
        if (expected < 0)
        {
            Assert.True(found == null);
            Assert.Equal(new[] { Missing }, Infos());
        }
        else Assert.Same(objects[expected], found);
    }

    /// <summary>
    /// Both arguments match parts of names, and the second may match any ancestor. "Canv" keeps
    /// only the two objects below Canvas, "Deep" only the Menus below it, and no Button lies under
    /// a Menus.
    /// </summary>
    [Theory]
    [InlineData("Menu", "", new[] { "Menus", "ChatMenu", "Menus" })]
    [InlineData("Menu", "Canv", new[] { "Menus", "ChatMenu" })]
    [InlineData("Menu", "Deep", new[] { "Menus" })]
    [InlineData("Leaf", "Menu", new[] { "Leaf" })]
    [InlineData("Button", "Menus", new string[0])]
    public void FindAllWhereAnyParentIs(string namePart, string parentPart, string[] expected)
    {
        var registry = BuildScene();
        Assert.Equal(expected, registry.FindAllWhereAnyParentIs(namePart, parentPart).Select(o => o.Name));
    }

    [Fact]
    public void FindAllWhereAnyParentIsListsAnObjectRegisteredTwiceOnce()
    {
        var registry = BuildScene();
        // The registry does not refuse a repeated Add, so its list now holds the chat menu twice;
        // only the search by parent removes the repeat.
        registry.Add(_chatMenu);
        Assert.Equal(2, registry.GetSceneObjectsNameContain("ChatMenu").Length);
        Assert.Single(registry.FindAllWhereAnyParentIs("ChatMenu", ""));
    }

    [Fact]
    public void DestroyedObjectsStayListedUntilTheTypedWholeListLookupPrunes()
    {
        var registry = BuildScene();
        EngineObject.Destroy(_firstButton);
        Logged.Clear();

        Assert.True(registry.GetSceneObject("Button") == null);
        // The name is still registered although its object is destroyed, so the lookup is not
        // reported as missing.
        Assert.Empty(Infos());
        Assert.Equal(2, registry.GetSceneObjects("Button").Length);
        // These two lookups leave out the destroyed button while they search, but they do not take
        // it off the list.
        Assert.Equal(new[] { _secondButton }, registry.GetSceneObjectsNameContain("Butt"));
        Assert.Equal(new[] { _secondButton.GetComponent<Marker>() }, registry.GetSceneObjects<Marker>("Button"));

        // This typed lookup over the whole list is the one that removes destroyed entries, which
        // is why the next line finds a single Button where there were two.
        Assert.Same(_secondButton.GetComponent<Marker>(), registry.GetSceneObject<Marker>(false));
        Assert.Equal(new[] { _secondButton }, registry.GetSceneObjects("Button"));
        // The name map is never pruned: the first namesake stays the (destroyed) answer.
        Assert.True(registry.GetSceneObject("Button") == null);
    }

    [Fact]
    public void ObjectsMadeLaterAreFoundOnlyOnceAddedWithTheirDirectChildren()
    {
        var registry = BuildScene();
        var popup = new SceneObject("Popup");
        var body = Child(popup, "PopupBody");
        Child(body, "PopupText");
        var button = Child(popup, "Button");
        Assert.True(registry.GetSceneObject("Popup") == null);

        registry.Add(popup);

        Assert.Same(popup, registry.GetSceneObject("Popup"));
        Assert.Same(body, registry.GetSceneObject("PopupBody"));
        // Add takes in the object and its direct children only. PopupText is a grandchild and
        // stays unknown until it or its parent is added.
        Assert.True(registry.GetSceneObject("PopupText") == null);
        // A namesake added later joins the end of the list but does not replace the first answer.
        Assert.Same(_firstButton, registry.GetSceneObject("Button"));
        Assert.Equal(new[] { _firstButton, _secondButton, button }, registry.GetSceneObjects("Button"));
    }

    [Fact]
    public void ReinitializePicksUpTheSceneAsItIsNow()
    {
        var registry = BuildScene();
        var late = new SceneObject("Late");
        // Scans the scene again, so an object made after the load is found without its own Add.
        registry.Reinitialize();
        Assert.Same(late, registry.GetSceneObject("Late"));
    }

    [Fact]
    public void ObjectsWithHideFlagsAreLeftOut()
    {
        LoadScene(_ =>
        {
            new SceneObject("Hidden") { HideFlags = HideFlags.HideInHierarchy }.AddComponent<Marker>();
            new SceneObject("Registry").AddComponent<CollectorScript>();
        });
        var registry = CollectorScript.Instance!;
        Assert.True(registry.GetSceneObject("Hidden") == null);
        // Even the wider search, which also accepts objects outside a scene, passes over the
        // hidden one.
        Assert.True(registry.GetSceneObject<Marker>(true) == null);
    }

    [Fact]
    public void ATemplateAssetIsSkippedUnlessEmptySceneObjectsAreWanted()
    {
        Templates.Register("Crate", () =>
        {
            var crate = new SceneObject("Crate");
            crate.AddComponent<Marker>();
            return crate;
        });
        LoadScene(_ => new SceneObject("Registry").AddComponent<CollectorScript>());
        var registry = CollectorScript.Instance!;

        // A template's object belongs to no scene and has an empty scene name. With false the
        // lookup skips it, and with true it may be returned.
        Assert.True(registry.GetSceneObject<Marker>(false) == null);
        var asset = registry.GetSceneObject<Marker>(true);
        Assert.True(asset != null);
        Assert.Equal("", asset!.GameObject.SceneName);
        // The ordinary scene search still finds no Marker, so the lookup returned the template
        // itself and put no copy into the scene.
        Assert.True(GameSceneUtil.FindObject<Marker>() == null);
    }

    [Fact]
    public void TheWholeListLookupWarnsOnEveryCall()
    {
        var registry = BuildScene();
        Assert.Equal(2, registry.GetSceneObjects<Marker>().Length);
        registry.GetSceneObjects<Marker>();
        // Counts this one text, so that other warnings in the log cannot change the result.
        Assert.Equal(2, Texts(LogLevel.Warning).Count(t => t == "Please, dont use this if you dont know how it works."));
    }

    [Fact]
    public void TypedInitPropertyReportsASetSlotAndKeepsIt()
    {
        var registry = BuildScene();
        // The slot starts with the second button while the name resolves to the first, so keeping
        // the slot and overwriting it give different results.
        var slot = _secondButton.GetComponent<Marker>();
        Logged.Clear();

        registry.InitProperty(ref slot, "Button");

        Assert.Same(_secondButton.GetComponent<Marker>(), slot);
        Assert.Equal(new[] { AlreadySet }, Infos());
        // The last argument forces the fill even though the slot is set.
        registry.InitProperty(ref slot, "Button", true);
        Assert.Same(_firstButton.GetComponent<Marker>(), slot);
    }

    [Fact]
    public void UntypedInitPropertyIsSilentOnASetSlot()
    {
        var registry = BuildScene();
        SceneObject? objectSlot = _secondButton;
        Transform? transformSlot = _secondButton.Transform;
        Logged.Clear();

        // The overloads for SceneObject and Transform also keep a set slot but, unlike the typed
        // one, log nothing about it.
        registry.InitProperty(ref objectSlot, "Button");
        registry.InitProperty(ref transformSlot, "Button");

        Assert.Same(_secondButton, objectSlot);
        Assert.Same(_secondButton.Transform, transformSlot);
        Assert.Empty(Infos());
        registry.InitProperty(ref objectSlot, "Button", true);
        registry.InitProperty(ref transformSlot, "Button", true);
        Assert.Same(_firstButton, objectSlot);
        Assert.Same(_firstButton.Transform, transformSlot);
    }

    [Fact]
    public void InitPropertyFillsAnEmptySlotOrReportsTheMissingName()
    {
        var registry = BuildScene();
        SceneObject? objectSlot = null;
        Marker? markerSlot = null;
        // Starts filled, so that null at the end proves the forced fill wrote its empty result
        // over the old value.
        Panel? missingSlot = _chatMenu.GetComponent<Panel>();
        Logged.Clear();

        registry.InitProperty(ref objectSlot, "ChatMenu");
        registry.InitProperty(ref markerSlot, "Button");
        Assert.Same(_chatMenu, objectSlot);
        Assert.Same(_firstButton.GetComponent<Marker>(), markerSlot);
        Assert.Empty(Infos());

        registry.InitProperty(ref missingSlot, "Nobody", true);
        Assert.True(missingSlot == null);
        Assert.Equal(new[] { Missing }, Infos());
    }

    /// <summary>
    /// ChatMenu exists but not under Other, so nothing matches and the slot keeps its value without
    /// a message. Canvas counts as its own root and does match, but it carries no Behaviour, so the
    /// slot is emptied and the miss is reported.
    /// </summary>
    public static TheoryData<string, string, int, bool> RootCases => new()
    {
        { "Button", "Other", 1, false },
        { "Button", "Canvas", 0, false },
        { "ChatMenu", "Canvas", 2, false },
        { "ChatMenu", "Other", -1, false },
        { "Canvas", "Canvas", -2, true },
    };

    /// <param name="expected">index of the object whose Marker or Panel lands in the slot; -1 slot untouched; -2 filled with nothing</param>
    [Theory]
    [MemberData(nameof(RootCases))]
    public void InitPropertyWhereRootIs(string name, string root, int expected, bool reported)
    {
        var registry = BuildScene();
        Logged.Clear();
        var objects = new[] { _firstButton, _secondButton, _chatMenu };
        // Created after the registry has scanned the scene, so no lookup can return it; finding it
        // in the slot means that nothing was written.
        var untouched = new SceneObject("Placeholder").AddComponent<Marker>();
        Behaviour? slot = untouched;

        registry.InitPropertyWhereRootIs(ref slot, name, root, true);

        Assert.Equal(reported ? new[] { Missing } : Array.Empty<string>(), Infos());
        if (expected == -1) Assert.Same(untouched, slot);
        else if (expected == -2) Assert.True(slot == null);
        else Assert.Same(objects[expected].GetComponent<Behaviour>(), slot);
    }

    /// <summary>
    /// Here the parent's name must match in full: "Menus" finds the chat menu and "Menu" does not,
    /// unlike in FindAllWhereAnyParentIs. An object is not its own parent either, so Button under
    /// Button finds nothing.
    /// </summary>
    public static TheoryData<string, string, int> AnyParentCases => new()
    {
        { "Button", "Other", 1 },
        { "Button", "Canvas", 0 },
        { "ChatMenu", "Canvas", 2 },
        { "ChatMenu", "Menus", 2 },
        { "ChatMenu", "Menu", -1 },
        { "Button", "Button", -1 },
    };

    [Theory]
    [MemberData(nameof(AnyParentCases))]
    public void InitPropertyWhereAnyParentIs(string name, string parent, int expected)
    {
        var registry = BuildScene();
        var objects = new[] { _firstButton, _secondButton, _chatMenu };
        var untouched = new SceneObject("Placeholder").AddComponent<Marker>();
        Behaviour? slot = untouched;

        registry.InitPropertyWhereAnyParentIs(ref slot, name, parent, true);

        if (expected < 0) Assert.Same(untouched, slot);
        else Assert.Same(objects[expected].GetComponent<Behaviour>(), slot);
    }

    [Fact]
    public void WhereFillersLeaveASetSlotAloneUnlessForced()
    {
        var registry = BuildScene();
        // Both fillers would resolve to the button under Canvas, so a slot still holding the other
        // one shows that neither wrote to it.
        Marker? slot = _secondButton.GetComponent<Marker>();
        Logged.Clear();
        registry.InitPropertyWhereRootIs(ref slot, "Button", "Canvas");
        registry.InitPropertyWhereAnyParentIs(ref slot, "Button", "Canvas");
        Assert.Same(_secondButton.GetComponent<Marker>(), slot);
        Assert.Empty(Infos());
    }

    [Fact]
    public void ASecondRegistryRemovesItselfQuietly()
    {
        SceneObject second = null!;
        LoadScene(_ =>
        {
            new SceneObject("Registry").AddComponent<CollectorScript>();
            second = new SceneObject("Registry 2");
            second.AddComponent<CollectorScript>();
        });
        // The variable was assigned during the load, so it equals null only because the object has
        // been destroyed.
        Assert.True(second == null);
        Assert.Equal("Registry", CollectorScript.Instance!.Name);
        Assert.DoesNotContain(Logged, l => l.Text.StartsWith("Destroying", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneWithoutAnActiveRegistryHasNone()
    {
        LoadScene(_ =>
        {
            var off = new SceneObject("Registry");
            // Added while its object is still active, and yet no instance results: adding the
            // component does not register it before the scene wakes.
            off.AddComponent<CollectorScript>();
            off.SetActive(false);
        });
        Assert.True(CollectorScript.Instance == null);
    }
}

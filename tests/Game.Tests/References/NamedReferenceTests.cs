/*
 * Tests the reference types that pair a UI element with the name it is found by. Loading goes from
 * name to element, through the registry or below a given root or parent, and SaveName goes from
 * element to name. The constructor builds a hidden menu with a button, a title and a slider, plus
 * a second canvas with another "Title". Further tests cover members passed on to the element,
 * references without one, and access by component type.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Framework.References;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.References;

public class NamedReferenceTests : FrameworkFixture
{
    private Button _play = null!;
    private TextLabel _title = null!;
    private Slider _volume = null!;
    private SceneObject _menu = null!;

    public NamedReferenceTests() => LoadScene(_ =>
    {
        new SceneObject("CollectorScript").AddComponent<CollectorScript>();
        var canvas = UiObjects.CreateCanvas("Canvas");
        _menu = UiObjects.CreateChild(canvas, "Menu").GameObject;
        _play = UiKit.Button(_menu.GetComponent<RectTransform>()!, "PlayButton", "Play", new Vector2(100, 40));
        _title = UiKit.Label(_menu.GetComponent<RectTransform>()!, "Title", "Hello");
        _volume = UiKit.Bar(_menu.GetComponent<RectTransform>()!, "Volume", new Vector2(100, 20), Brickfire.Engine.Rendering.Color.White);
        // A second "Title" elsewhere, to tell the root and parent lookups apart.
        UiKit.Label(UiObjects.CreateCanvas("Other"), "Title", "Elsewhere");
        // Hidden once its children exist, so the lookups below have to reach into an inactive
        // branch.
        _menu.SetActive(false);
    });

    [Fact]
    public void LoadByNameFindsTheElementThroughTheRegistryEvenWhenHidden()
    {
        var button = new ButtonString { m_nameOfObject = "PlayButton" };
        var text = new TextString { m_nameOfObject = "Title" };
        var panel = new SceneObjectString { m_nameOfObject = "Menu" };
        button.LoadByName();
        text.LoadByName();
        panel.LoadByName();
        Assert.Same(_play, button.Value);
        // The reference hands out the button's own event, so listeners added through it land on
        // the real button.
        Assert.Same(_play.OnClick, button.onClick);
        Assert.Same(_title, text.Value);
        Assert.Same(_menu, panel.Value);
        Assert.Same(_menu.Transform, panel.transform);
    }

    [Fact]
    public void LoadByNameWithAnEmptyNameChangesNothing()
    {
        var text = new TextString();
        text.LoadByName();
        Assert.Null(text.Value);
        // An element set by hand has to survive a load that has no name to go by.
        var kept = new TextString(_title);
        kept.LoadByName();
        Assert.Same(_title, kept.Value);
    }

    [Fact]
    public void RootAndParentLookupsPickTheRightOneOfTwoNamesakes()
    {
        var underCanvas = new TextString { m_nameOfObject = "Title" };
        underCanvas.LoadByRootChildName("Other");
        Assert.Equal("Elsewhere", underCanvas.text);

        // The menu is no root but a child of the canvas, so this lookup takes the parent's name;
        // the label on the other canvas must not match.
        var underMenu = new TextString { m_nameOfObject = "Title" };
        underMenu.LoadByParentChildName("Menu");
        Assert.Same(_title, underMenu.Value);

        var panel = new SceneObjectString { m_nameOfObject = "Menu" };
        panel.LoadByRootChildName("Canvas");
        Assert.Same(_menu, panel.Value);
    }

    [Fact]
    public void SaveNameTakesTheElementsName()
    {
        var slider = new SliderString(_volume);
        slider.SaveName();
        Assert.Equal("Volume", slider.m_nameOfObject);
        // With no element to ask, the stored name stays instead of being blanked.
        var empty = new SliderString { m_nameOfObject = "kept" };
        empty.SaveName();
        Assert.Equal("kept", empty.m_nameOfObject);
    }

    [Fact]
    public void ReferencesActLikeTheirWidgetsAndAnEmptyOneIsHarmless()
    {
        // The initializer runs after the constructor, so the text is written through to the label
        // already held.
        var text = new TextString(_title) { text = "Bye" };
        Assert.Equal("Bye", _title.Text);
        var slider = new SliderString(_volume) { value = 0.25f };
        Assert.Equal(0.25f, _volume.Value);
        text.SetActive(false);
        Assert.False(_title.GameObject.ActiveSelf);

        // Without an element, writes are dropped, text reads as empty, SetActive does nothing, and
        // the event and the object come back null.
        var empty = new TextString { text = "ignored" };
        Assert.Equal("", empty.text);
        empty.SetActive(true);
        Assert.Null(new ButtonString().onClick);
        Assert.Null(new ButtonString().sceneObject);
    }

    [Fact]
    public void ComponentStringGivesTheComponentOnlyAsItsOwnKind()
    {
        var reference = new ComponentString(_play);
        Assert.Same(_play, reference.Value<Button>());
        // Asking for another kind gives null and doesn't throw, so callers have to check the
        // result.
        Assert.Null(reference.Value<Slider>());
        // A base type matches as well: the button is also a Selectable, so the same object comes
        // back, while TextLabel below gives null.
        var script = new ScriptString<Selectable>(reference);
        Assert.Same(_play, script.Value);
        Assert.Null(new ScriptString<TextLabel>(reference).Value);
        Assert.Null(new ComponentString().Value<Button>());
    }
}

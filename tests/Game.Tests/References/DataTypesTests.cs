/*
 * Checks the passes DataTypes makes over a component's fields that hold named references: storing
 * the names of the elements, finding elements by stored names, and renaming objects after the
 * fields. MenuScript is the input, with references held directly, in a list, in a nested object
 * and in a private field. The constructor builds it beside the widgets but leaves the references
 * empty; each test then fills in elements or names, whichever its pass starts from.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Framework.References;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.References;

public class DataTypesTests : FrameworkFixture
{
    /// <summary>A component with references directly, in a list and in a record of its own.</summary>
    private sealed class MenuScript : Behaviour
    {
        public ButtonString okButton = new();
        public List<TextString> lines = new();
        public Group group = new();
        /// <summary>
        /// Private and readonly, to show that naming reaches such fields too; the property lets the
        /// tests get at it.
        /// </summary>
        private readonly TextString _hidden = new();
        /// <summary>
        /// Holds no reference, so the pass has something to skip and log.
        /// </summary>
        public int count = 3;

        public TextString Hidden => _hidden;

        public sealed class Group
        {
            public SliderString slider = new();
        }
    }

    private MenuScript _script = null!;
    private Button _ok = null!;
    private TextLabel _first = null!;
    private TextLabel _second = null!;
    private Slider _slider = null!;
    private TextLabel _secret = null!;

    public DataTypesTests() => LoadScene(_ =>
    {
        new SceneObject("CollectorScript").AddComponent<CollectorScript>();
        var canvas = UiObjects.CreateCanvas("Canvas");
        _ok = UiKit.Button(canvas, "Ok", "OK", new Vector2(80, 40));
        _first = UiKit.Label(canvas, "Line A", "a");
        _second = UiKit.Label(canvas, "Line B", "b");
        _slider = UiKit.Bar(canvas, "Bar", new Vector2(80, 10), Brickfire.Engine.Rendering.Color.White);
        _secret = UiKit.Label(canvas, "Secret", "s");
        _script = new SceneObject("Menu").AddComponent<MenuScript>();
    });

    /// <summary>
    /// Sets the elements only; filling in their names is left to the pass under test.
    /// </summary>
    private void SetElements()
    {
        _script.okButton.Value = _ok;
        _script.lines.Add(new TextString(_first));
        _script.lines.Add(new TextString(_second));
        _script.group.slider.Value = _slider;
        _script.Hidden.Value = _secret;
    }

    [Fact]
    public void GetNamesAllNamesEveryReferenceAndLogsWhatItSkips()
    {
        SetElements();
        DataTypes.GetNamesAll(_script);
        Assert.Equal("Ok", _script.okButton.m_nameOfObject);
        Assert.Equal(["Line A", "Line B"], _script.lines.Select(l => l.m_nameOfObject));
        Assert.Equal("Bar", _script.group.slider.m_nameOfObject);
        Assert.Equal("Secret", _script.Hidden.m_nameOfObject);
        // The log tells which way each field went: into a list, into a nested object, skipped, or
        // named.
        var info = Texts(Brickfire.Engine.Logging.LogLevel.Info);
        Assert.Contains("ListExtraction lines", info);
        Assert.Contains("SerializableClassExtraction group", info);
        Assert.Contains("count IgnoredSave", info);
        Assert.Contains("Ok SaveName", info);
    }

    [Fact]
    public void FindByNamesAllFillsEveryReferenceFromItsName()
    {
        _script.okButton.m_nameOfObject = "Ok";
        // The list's single entry asks for the second label, so a match by position would return
        // the wrong one.
        _script.lines.Add(new TextString { m_nameOfObject = "Line B" });
        _script.group.slider.m_nameOfObject = "Bar";
        DataTypes.FindByNamesAll(_script);
        Assert.Same(_ok, _script.okButton.Value);
        Assert.Same(_second, _script.lines[0].Value);
        Assert.Same(_slider, _script.group.slider.Value);
        // It was given no name, so there was nothing to look up.
        Assert.Null(_script.Hidden.Value);
    }

    [Fact]
    public void RenamingNamesObjectsAfterTheirFieldsAndFindsThemAgain()
    {
        SetElements();
        CollectorScript.Instance!.Reinitialize();
        DataTypes.RenameObjectsLikeScriptNames(_script, "");
        Assert.Equal("okButton", _ok.Name);
        // List entries get the field's name and their index, which keeps the two labels apart; the
        // slider takes its own field's name without that of the group around it.
        Assert.Equal("lines (0)", _first.Name);
        Assert.Equal("lines (1)", _second.Name);
        Assert.Equal("slider", _slider.Name);
        // The stored name has to follow the rename, or a later lookup would search for the old
        // "Ok".
        Assert.Equal("okButton", _script.okButton.m_nameOfObject);
        Assert.Same(_ok, _script.okButton.Value);
    }
}

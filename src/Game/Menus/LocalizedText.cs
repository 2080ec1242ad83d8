using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus;

/// <summary>Turns its label's text, a translation key, into the translation before the first frame.</summary>
public sealed class LocalizedText : Behaviour
{
    protected override void Start() => Localize();

    public void Localize()
    {
        if (GameObject.GetComponent<TextLabel>() is { } label) label.Text = LocalizationManager.Localize(label.Text);
    }
}

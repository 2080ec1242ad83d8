using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus;

/// <summary>Turns its label's text, a translation key, into the translation before the first frame.</summary>
public sealed class LocalizedText : Behaviour
{
    private bool _translated;

    // A label given its key before its first frame is translated already; a translation is no key.
    protected override void Start()
    {
        if (!_translated) Localize();
    }

    public void Localize()
    {
        if (GameObject.GetComponent<TextLabel>() is { } label) Localize(label.Text);
    }

    /// <summary>Shows the translation of another key on the label.</summary>
    public void Localize(string key)
    {
        if (GameObject.GetComponent<TextLabel>() is not { } label) return;
        label.Text = LocalizationManager.Localize(key);
        _translated = true;
    }
}

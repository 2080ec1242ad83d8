using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// Keeps a plain text in its label, ending it in an ellipsis when it is wider than the label. The
/// width is only known once the layout has run, and changes with the window, so it refits late.
/// </summary>
public sealed class EllipsisText : Behaviour
{
    public TextLabel? label;

    private string _text = "";
    private float _fittedWidth = -1;

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            _fittedWidth = -1;
            Refit();
        }
    }

    protected override void LateUpdate() => Refit();

    private void Refit()
    {
        if (label == null) return;
        var width = label.RectTransform.Rect.Width;
        if (width == _fittedWidth) return;
        _fittedWidth = width;
        var style = label.FontStyle;
        var size = label.FontSize;
        label.Text = RichText.Escape(HudText.Fit(_text, width, s => TextLayout.Measurer.Width(s, size, style)));
    }
}

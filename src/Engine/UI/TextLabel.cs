namespace Brickfire.Engine.UI;

/// <summary>
/// Text in a rectangle: size in canvas units, alignment, wrapping, and the colour tags
/// &lt;color=name&gt; and &lt;color=#RRGGBB&gt;. Text from other players goes through
/// <see cref="RichText.Escape"/> first so it shows as typed. Labels let the pointer through unless
/// told otherwise, so a button's caption never steals its click.
/// </summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }
    private string _text = "";

    public float FontSize { get; set; } = 24;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at word boundaries to fit the width; without it only line breaks in the text count.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether colour tags are read; off shows them literally.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>A dark copy drawn one unit down-right, which keeps text readable over the game view.</summary>
    public bool Shadow { get; set; }

    /// <summary>The coloured runs of the text.</summary>
    public List<TextRun> Runs() => RichText ? UI.RichText.Parse(_text) : new List<TextRun> { new(_text, null) };

    /// <summary>The lines as the label lays them out in its rectangle.</summary>
    public List<TextLine> Layout(ITextMeasurer measurer) =>
        TextLayout.Lay(Runs(), Wrap ? RectTransform.Rect.Width : float.PositiveInfinity, FontSize, FontStyle, measurer);
}

using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class TextString : NamedReference<TextLabel>
{
    public TextString() { }

    public TextString(TextLabel? value) : base(value) { }

    /// <summary>The label's text; the empty text without a label, and setting it then does nothing.</summary>
    public string text
    {
        get => Value?.Text ?? "";
        set
        {
            if (Value != null) Value.Text = value;
        }
    }
}

using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class ButtonString : NamedReference<Button>
{
    public ButtonString() { }

    public ButtonString(Button? value) : base(value) { }

    /// <summary>The button's click listeners; none without a button.</summary>
    public UiEvent? onClick => Value?.OnClick;
}

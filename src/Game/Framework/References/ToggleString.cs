/*
 * Forwards to the referenced toggle without callers checking for one: when it is missing, isOn
 * reads false and setting it does nothing.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class ToggleString : NamedReference<Toggle>
{
    public ToggleString() { }

    public ToggleString(Toggle? value) : base(value) { }

    public bool isOn
    {
        get => Value?.IsOn ?? false;
        set
        {
            if (Value != null) Value.IsOn = value;
        }
    }

    public UiEvent<bool>? onValueChanged => Value?.OnValueChanged;
}

/*
 * Forwards to the referenced slider without callers checking for one: when it is missing, value
 * reads 0 and setting it does nothing.
 */
using Brickfire.Engine.UI;

namespace Brickfire.Game.Framework.References;

public sealed class SliderString : NamedReference<Slider>
{
    public SliderString() { }

    public SliderString(Slider? value) : base(value) { }

    public float value
    {
        get => Value?.Value ?? 0f;
        set
        {
            if (Value != null) Value.Value = value;
        }
    }

    public UiEvent<float>? onValueChanged => Value?.OnValueChanged;
}

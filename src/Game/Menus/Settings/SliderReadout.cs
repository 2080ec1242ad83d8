using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Settings;

/// <summary>Writes a slider's value beside it as it moves, so the player sees the number he sets.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public TextLabel? label;

    /// <summary>The number's format, as for <see cref="float.ToString(string)"/>.</summary>
    public string format = "0";

    protected override void Awake() => slider?.OnValueChanged.AddListener(_ => Show());

    protected override void OnEnable() => Show();

    public void Show()
    {
        if (slider != null && label != null)
            label.Text = slider.Value.ToString(format, System.Globalization.CultureInfo.InvariantCulture);
    }
}

using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>The sliders, switches and buttons of the options pages, each pinned by its top-left corner.</summary>
public static class SettingsWidgets
{
    public const float SwitchHeight = 40;
    private const float StateWidth = 70;

    public static Slider Slider(RectTransform parent, string name, Vector2 offset, float width, float value)
    {
        var slider = UiKit.Bar(parent, name, new Vector2(width, 26), UiKit.ButtonColour);
        Pin(slider.GetComponent<RectTransform>()!, TopLeft, offset, new Vector2(width, 26));
        slider.Interactable = true;
        slider.GetComponent<Image>()!.RaycastTarget = true;
        var handle = UiObjects.Create<Image>(slider, "Handle", new Vector2(38, 38));
        handle.Color = UiKit.TextColour;
        handle.CornerRadius = 19;
        handle.OutlineWidth = 2;
        handle.RaycastTarget = false;
        slider.HandleRect = handle.RectTransform;
        slider.Value = value;
        return slider;
    }

    /// <summary>The slider's number in a bold label, following the slider as it moves.</summary>
    public static TextLabel Readout(RectTransform parent, Slider slider, Vector2 offset, Vector2 size, TextAnchor alignment, string format)
    {
        var value = Text(parent, slider.Name + "Value", "", 26, TopLeft, offset, size, alignment);
        value.FontStyle = FontStyle.Bold;
        var readout = slider.GameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.label = value;
        readout.format = format;
        return value;
    }

    /// <summary>A caption with a check box, and ON / OFF at the row's right end following the switch.</summary>
    public static Toggle Switch(RectTransform parent, string name, string caption, Vector2 offset, float rowWidth)
    {
        var size = new Vector2(rowWidth - StateWidth - 10, SwitchHeight);
        var toggle = UiKit.Toggle(parent, name, T.Localized(caption), size);
        Pin(toggle.GetComponent<RectTransform>()!, TopLeft, offset, size);
        var addon = toggle.GameObject.AddComponent<ToggleAddon>();
        addon.linkedToggle = toggle;
        var stateOffset = offset + new Vector2(rowWidth - StateWidth, 0);
        addon.additionalDirectGraphics.Add(StateText(parent, name + "On", T.On, stateOffset, UiKit.ButtonColour));
        addon.additionalReverseGraphics.Add(StateText(parent, name + "Off", T.Off, stateOffset, UiKit.DimTextColour));
        return toggle;
    }

    public static Button Button(RectTransform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color colour,
        float fontSize = 22)
    {
        var button = UiKit.Button(parent, name, caption, size, colour);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.FontSize = fontSize;
        Pin(button.GetComponent<RectTransform>()!, anchor, offset, size);
        return button;
    }

    private static TextLabel StateText(RectTransform parent, string name, string text, Vector2 offset, Color colour)
    {
        var label = Text(parent, name, T.Localized(text), 22, TopLeft, offset, new Vector2(StateWidth, SwitchHeight),
            TextAnchor.MiddleRight, colour);
        label.FontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>
    /// A row of buttons, one per value of <typeparamref name="TChoice"/> in declaration order, from the
    /// top-left offset to the right, named prefix + value; each goes into <paramref name="buttons"/>.
    /// </summary>
    public static void Choices<TChoice>(RectTransform parent, string prefix, Func<TChoice, string> caption, Vector2 offset, Vector2 size,
        float gap, Dictionary<TChoice, Button> buttons, float fontSize = 22) where TChoice : struct, Enum
    {
        foreach (var (value, slot) in Enum.GetValues<TChoice>().Select((v, i) => (v, i)))
            buttons[value] = Button(parent, prefix + value, caption(value), TopLeft, offset + new Vector2(slot * (size.X + gap), 0),
                size, SettingsMenuBuilder.PageColour, fontSize);
    }

    /// <summary>Lights the chosen one of a row of choice buttons and dims the rest.</summary>
    public static void Highlight<TChoice>(Dictionary<TChoice, Button> buttons, TChoice chosen) where TChoice : struct, Enum
    {
        foreach (var (value, button) in buttons)
            if (button.GetComponent<Image>() is { } face)
                face.Color = EqualityComparer<TChoice>.Default.Equals(value, chosen) ? UiKit.ButtonColour : SettingsMenuBuilder.PageColour;
    }
}

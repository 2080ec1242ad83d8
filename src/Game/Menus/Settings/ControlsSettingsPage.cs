/*
 * Lays out the widgets of the Controls page and hands them to the ControlsPageUI it adds to the
 * page object. The builder only places things: ControlsPageUI attaches the listeners in Awake and
 * fills in stored values and key names in OnEnable. The page must therefore stay inactive until
 * Build is done, or those methods would run over fields and a button dictionary that are still
 * empty.
 */
using System.Numerics;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// Fills the Controls page: the mouse sensitivity with its number and invert Y along the top, every
/// action with its key button in two columns, then "Reset to defaults" and the gamepad's layout.
/// </summary>
public static class ControlsSettingsPage
{
    /// <summary>
    /// Offsets go down from the page's top. Two columns and the gap take 410 + 20 + 410 = 840, the
    /// card's 900 less a margin of 30 on each side. Row 9 ends 422 down, above the bottom row that
    /// starts at 438, so a column has room for ten actions.
    /// </summary>
    private const float BindingsTop = -66;
    private const float RowPitch = 36;
    private const float ColumnWidth = 410;
    private const float ColumnGap = 20;
    private static readonly Vector2 CaptionSize = new(230, 32);
    private static readonly Vector2 KeyButtonSize = new(170, 32);

    public static ControlsPageUI Build(RectTransform page)
    {
        var ui = page.GameObject.AddComponent<ControlsPageUI>();
        BuildLook(page, ui);
        BuildBindings(page, ui);
        ui.resetBindingsButton = SettingsWidgets.Button(page, "ResetBindingsButton", T.Localized(T.ResetBindings), BottomLeft, Vector2.Zero,
            new Vector2(220, 46), SettingsMenuBuilder.PageColour);
        var pad = Text(page, "GamepadLayoutText", T.Localized(T.GamepadLayout), 16, BottomLeft, new Vector2(240, 0), new Vector2(600, 46),
            TextAnchor.MiddleLeft, UiKit.DimTextColour);
        pad.Shadow = false;
        pad.Wrap = true;
        return ui;
    }

    private static void BuildLook(RectTransform page, ControlsPageUI ui)
    {
        Text(page, "MouseSensitivitySliderLabel", T.Localized(T.MouseSensitivity), 24, TopLeft, Vector2.Zero, new Vector2(230, 36),
            TextAnchor.MiddleLeft);
        var slider = SettingsWidgets.Slider(page, "MouseSensitivitySlider", new Vector2(240, -5), 290, ControlSettings.DefaultMouseSensitivity);
        // The limits go in before the value, so the default of 10 is assigned under the range 1 to
        // 40 that ControlSettings also clamps to.
        slider.MinValue = ControlSettings.MinMouseSensitivity;
        slider.MaxValue = ControlSettings.MaxMouseSensitivity;
        slider.WholeNumbers = true;
        slider.Value = ControlSettings.DefaultMouseSensitivity;
        SettingsWidgets.Readout(page, slider, new Vector2(545, 0), new Vector2(60, 36), TextAnchor.MiddleLeft, "0");
        var unit = Text(page, "MouseSensitivityUnit", T.Localized(T.MouseSensitivityUnit), 16, TopLeft, new Vector2(240, -34), new Vector2(300, 22),
            TextAnchor.MiddleLeft, UiKit.DimTextColour);
        unit.Shadow = false;
        ui.mouseSensitivitySlider = slider;
        ui.invertYToggle = SettingsWidgets.Switch(page, "InvertYToggle", T.InvertY, new Vector2(620, 0), 220);
    }

    private static void BuildBindings(RectTransform page, ControlsPageUI ui)
    {
        var actions = Enum.GetValues<InputAction>();
        // Moving and fighting on the left, weapons and the HUD's keys on the right.
        var left = Array.IndexOf(actions, InputAction.Weapon1);
        for (var i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            // Rows start again at 0 in the right column: if Weapon1 has index 8, action 8 lands in
            // column 1, row 0, at x 430 and y -66.
            var (column, row) = i < left ? (0, i) : (1, i - left);
            var x = column * (ColumnWidth + ColumnGap);
            var y = BindingsTop - row * RowPitch;
            Text(page, action + "BindingLabel", T.Localized(T.Caption(action)), 20, TopLeft, new Vector2(x, y), CaptionSize, TextAnchor.MiddleLeft);
            // The caption stays empty because ControlsPageUI.ShowBindings writes it. The button
            // starts 235 into its column and ends at 405, inside the 410.
            ui.bindingButtons[action] = SettingsWidgets.Button(page, action + "BindingButton", "", TopLeft, new Vector2(x + CaptionSize.X + 5, y),
                KeyButtonSize, UiKit.FieldColour, 18);
        }
    }
}

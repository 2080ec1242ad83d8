using System.Numerics;
using Brickfire.Engine.UI;
using static Brickfire.Game.Match.Hud.HudLayout;
using T = Brickfire.Game.Menus.Settings.VideoSettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// Fills the Video page of the options screen: the field of view as a slider with its number, then the
/// window mode and the frame cap as rows of buttons, one per choice.
/// </summary>
public static class VideoSettingsPage
{
    private const float RowHeight = 120;
    private const float SliderWidth = 620;
    private static readonly Vector2 ChoiceSize = new(134, 50);
    private const float ChoiceGap = 7;

    public static void Build(RectTransform page)
    {
        // Built inactive so the view wakes with its controls already set.
        page.GameObject.SetActive(false);
        var view = page.GameObject.AddComponent<VideoSettingsView>();
        Caption(page, "FieldOfViewLabel", T.FieldOfView, 0);
        var slider = SettingsWidgets.Slider(page, "FieldOfViewSlider", new Vector2(10, -56), SliderWidth, VideoSettings.DefaultFieldOfView);
        slider.MinValue = VideoSettings.MinFieldOfView;
        slider.MaxValue = VideoSettings.MaxFieldOfView;
        slider.WholeNumbers = true;
        slider.Value = VideoSettings.DefaultFieldOfView;
        // The number sits at the slider's end, on its line.
        SettingsWidgets.Readout(page, slider, new Vector2(SliderWidth + 40, -51), new Vector2(100, 36), TextAnchor.MiddleLeft, T.DegreesFormat);
        view.fieldOfViewSlider = slider;

        Caption(page, "WindowModeLabel", T.WindowMode, 1);
        foreach (var (mode, slot) in Enum.GetValues<VideoWindowMode>().Select((m, i) => (m, i)))
            view.windowModeButtons[mode] = Choice(page, "WindowMode" + mode, T.Caption(mode), 1, slot);
        Note(page, "FullscreenKeyNote", T.FullscreenKey, new Vector2(2 * (ChoiceSize.X + ChoiceGap) + 20, -RowHeight - 46));
        Caption(page, "FrameCapLabel", T.FrameCap, 2);
        foreach (var (cap, slot) in Enum.GetValues<VideoFrameCap>().Select((c, i) => (c, i)))
            view.frameCapButtons[cap] = Choice(page, "FrameCap" + cap, T.Caption(cap), 2, slot);
        view.uncappedRunNote = Note(page, "UncappedRunNote", T.UncappedRun, new Vector2(0, -2 * RowHeight - 106));
    }

    private static TextLabel Note(RectTransform page, string name, string text, Vector2 offset) =>
        Text(page, name, SettingsTexts.Localized(text), 22, TopLeft, offset, new Vector2(500, 50), TextAnchor.MiddleLeft, UiKit.DimTextColour);

    private static void Caption(RectTransform page, string name, string caption, int row) =>
        Text(page, name, SettingsTexts.Localized(caption), 26, TopLeft, new Vector2(0, -row * RowHeight),
            new Vector2(400, 36), TextAnchor.MiddleLeft);

    private static Button Choice(RectTransform page, string name, string caption, int row, int slot) =>
        SettingsWidgets.Button(page, name, caption, TopLeft, new Vector2(slot * (ChoiceSize.X + ChoiceGap), -row * RowHeight - 46),
            ChoiceSize, SettingsMenuBuilder.PageColour);
}

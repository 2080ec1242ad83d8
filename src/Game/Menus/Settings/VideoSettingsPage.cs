using System.Numerics;
using Brickfire.Engine.UI;
using static Brickfire.Game.Widgets.HudLayout;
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
        SettingsWidgets.Choices<VideoWindowMode>(page, "WindowMode", T.Caption, ChoiceOffset(1), ChoiceSize, ChoiceGap, view.windowModeButtons);
        Note(page, "FullscreenKeyNote", T.FullscreenKey, ChoiceOffset(1) + new Vector2(2 * (ChoiceSize.X + ChoiceGap) + 20, 0));
        Caption(page, "FrameCapLabel", T.FrameCap, 2);
        SettingsWidgets.Choices<VideoFrameCap>(page, "FrameCap", T.Caption, ChoiceOffset(2), ChoiceSize, ChoiceGap, view.frameCapButtons);
        view.uncappedRunNote = Note(page, "UncappedRunNote", T.UncappedRun, new Vector2(0, -2 * RowHeight - 106));
    }

    private static TextLabel Note(RectTransform page, string name, string text, Vector2 offset) =>
        Text(page, name, SettingsTexts.Localized(text), 22, TopLeft, offset, new Vector2(500, 50), TextAnchor.MiddleLeft, UiKit.DimTextColour);

    private static void Caption(RectTransform page, string name, string caption, int row) =>
        Text(page, name, SettingsTexts.Localized(caption), 26, TopLeft, new Vector2(0, -row * RowHeight),
            new Vector2(400, 36), TextAnchor.MiddleLeft);

    private static Vector2 ChoiceOffset(int row) => new(0, -row * RowHeight - 46);
}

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
    private const float CaptionWidth = 260;
    private static readonly Vector2 SliderSize = new(620, 26);
    private static readonly Vector2 ChoiceSize = new(128, 50);
    private const float ChoiceGap = 12;

    public static void Build(RectTransform page)
    {
        // Built inactive so the view wakes with its controls already set.
        page.GameObject.SetActive(false);
        var view = page.GameObject.AddComponent<VideoSettingsView>();
        BuildFieldOfView(page, view);
        Caption(page, "WindowModeLabel", T.WindowMode, 1);
        foreach (var (mode, slot) in Enum.GetValues<VideoWindowMode>().Select((m, i) => (m, i)))
            view.windowModeButtons[mode] = Choice(page, "WindowMode" + mode, T.Caption(mode), 1, slot);
        Caption(page, "FrameCapLabel", T.FrameCap, 2);
        foreach (var (cap, slot) in Enum.GetValues<VideoFrameCap>().Select((c, i) => (c, i)))
            view.frameCapButtons[cap] = Choice(page, "FrameCap" + cap, T.Caption(cap), 2, slot);
    }

    private static void BuildFieldOfView(RectTransform page, VideoSettingsView view)
    {
        Caption(page, "FieldOfViewLabel", T.FieldOfView, 0);
        var slider = UiKit.Bar(page, "FieldOfViewSlider", SliderSize, UiKit.ButtonColour);
        Pin(slider.GetComponent<RectTransform>()!, TopLeft, new Vector2(10, -56), SliderSize);
        // The number sits at the slider's end, on its line.
        view.fieldOfViewValue = Text(page, "FieldOfViewValue", T.Degrees(VideoSettings.DefaultFieldOfView), 28, TopLeft,
            new Vector2(SliderSize.X + 40, -51), new Vector2(100, 36), TextAnchor.MiddleLeft);
        slider.Interactable = true;
        slider.GetComponent<Image>()!.RaycastTarget = true;
        var handle = UiObjects.Create<Image>(slider, "Handle", new Vector2(38, 38));
        handle.Color = UiKit.TextColour;
        handle.CornerRadius = 19;
        handle.OutlineWidth = 2;
        handle.RaycastTarget = false;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = VideoSettings.MinFieldOfView;
        slider.MaxValue = VideoSettings.MaxFieldOfView;
        slider.WholeNumbers = true;
        slider.SetValueWithoutNotify(VideoSettings.DefaultFieldOfView);
        view.fieldOfViewSlider = slider;
    }

    private static void Caption(RectTransform page, string name, string caption, int row) =>
        Text(page, name, SettingsTexts.Localized(caption), 26, TopLeft, new Vector2(0, -row * RowHeight),
            new Vector2(CaptionWidth, 36), TextAnchor.MiddleLeft);

    private static Button Choice(RectTransform page, string name, string caption, int row, int slot)
    {
        var button = UiKit.Button(page, name, caption, ChoiceSize, SettingsMenuBuilder.PageColour);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.FontSize = 22;
        Pin(button.GetComponent<RectTransform>()!, TopLeft, new Vector2(slot * (ChoiceSize.X + ChoiceGap), -row * RowHeight - 46), ChoiceSize);
        return button;
    }
}

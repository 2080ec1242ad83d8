using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Match.Hud;
using static Brickfire.Game.Match.Hud.HudLayout;
using T = Brickfire.Game.Menus.Settings.SettingsTexts;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// Builds the options screen on its own canvas above the HUD: a card with a button per page along its top.
/// The General page holds the three sliders on the left, the seven switches on the right, the web page and
/// reset buttons along the bottom; the Controls and Video pages are filled by their own builders. It starts hidden.
/// </summary>
public static class SettingsMenuBuilder
{
    public const string CanvasName = "SettingsCanvas";
    public const int SortOrder = 30;
    public static readonly Vector2 CardSize = new(900, 600);
    private static readonly Color ResetColour = Color.FromBytes(200, 70, 60);
    public static readonly Color PageColour = Color.FromBytes(90, 110, 150);
    private static readonly Vector2 PageButtonSize = new(180, 46);

    /// <summary>Where the pages start below the card's top edge, under the title and the page buttons.</summary>
    private const float PageTop = 146;

    public static SettingsMenuUI Build()
    {
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        // Built inactive so every component wakes with its fields already set.
        canvas.GameObject.SetActive(false);
        var menu = canvas.GameObject.AddComponent<SettingsMenuUI>();

        var screen = Backdrop(canvas, "SettingsMenu");
        menu.view = screen.GameObject.AddComponent<BaseViewUI>();
        var card = UiKit.Panel(screen, "Card", CardSize);
        Pin(card.RectTransform, Centre, Vector2.Zero, CardSize);
        Text(card.RectTransform, "Title", T.Localized(T.Title), 38, TopCentre, new Vector2(0, -20), new Vector2(500, 50)).FontStyle = FontStyle.Bold;

        menu.backButton = UiKit.Button(card, "BackButton", T.Localized(T.Back), new Vector2(130, 50), PageColour);
        Pin(menu.backButton.GetComponent<RectTransform>()!, TopRight, new Vector2(-20, -20), new Vector2(130, 50));

        BuildPageButtons(card, menu);
        var options = PageArea(card, "OptionsView");
        menu.optionsView = options.GameObject.AddComponent<BaseViewUI>();
        BuildSliders(options, menu);
        BuildSwitches(options, menu);
        BuildButtons(options, menu);
        var controls = PageArea(card, "ControlsPageView");
        menu.controlsPageView = controls.GameObject.AddComponent<BaseViewUI>();
        ControlsSettingsPage.Build(controls, menu);
        var video = PageArea(card, "VideoPageView");
        menu.videoPageView = video.GameObject.AddComponent<BaseViewUI>();
        VideoSettingsPage.Build(video);
        controls.GameObject.SetActive(false);
        video.GameObject.SetActive(false);

        menu.licencesDialogView = BuildLicences(card, menu);
        screen.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return menu;
    }

    private static void BuildPageButtons(Image card, SettingsMenuUI menu)
    {
        var row = Group(card, "PageButtons", TopCentre, new Vector2(0, -80), new Vector2(3 * PageButtonSize.X + 2 * 16, PageButtonSize.Y));
        menu.generalPageButton = PageButton(row, "GeneralPageButton", T.GeneralPage, 0);
        menu.controlsPageButton = PageButton(row, "ControlsPageButton", T.ControlsPage, 1);
        menu.videoPageButton = PageButton(row, "VideoPageButton", T.VideoPage, 2);
    }

    private static Button PageButton(RectTransform row, string name, string caption, int slot)
    {
        var button = UiKit.Button(row, name, T.Localized(caption), PageButtonSize, PageColour);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.FontSize = 22;
        Pin(button.GetComponent<RectTransform>()!, TopLeft, new Vector2(slot * (PageButtonSize.X + 16), 0), PageButtonSize);
        return button;
    }

    /// <summary>The part of the card under the page buttons where one page shows at a time.</summary>
    private static RectTransform PageArea(Image card, string name)
    {
        var area = UiObjects.CreateStretched(card, name);
        area.Stretch(30, 30, PageTop, 30);
        return area;
    }

    private static void BuildSliders(RectTransform options, SettingsMenuUI menu)
    {
        var column = Group(options, "Sliders", TopLeft, Vector2.Zero, new Vector2(400, 330));
        menu.musicVolumeSlider = SliderRow(column, "MusicVolumeSlider", T.Music, 0);
        menu.soundVolumeSlider = SliderRow(column, "SoundVolumeSlider", T.Sound, 1);
        menu.sensitivitySlider = SliderRow(column, "SensitivitySlider", T.Sensitivity, 2);
    }

    private static Slider SliderRow(RectTransform column, string name, string caption, int row)
    {
        var y = -row * 105f;
        Text(column, name + "Label", T.Localized(caption), 26, TopLeft, new Vector2(0, y), new Vector2(400, 36), TextAnchor.MiddleLeft);
        var slider = UiKit.Bar(column, name, new Vector2(380, 26), UiKit.ButtonColour);
        Pin(slider.GetComponent<RectTransform>()!, TopLeft, new Vector2(10, y - 50), new Vector2(380, 26));
        slider.Interactable = true;
        slider.GetComponent<Image>()!.RaycastTarget = true;
        var handle = UiObjects.Create<Image>(slider, "Handle", new Vector2(38, 38));
        handle.Color = UiKit.TextColour;
        handle.CornerRadius = 19;
        handle.OutlineWidth = 2;
        handle.RaycastTarget = false;
        slider.HandleRect = handle.RectTransform;
        slider.Value = SettingsManager.DefaultLevel;
        return slider;
    }

    private static void BuildSwitches(RectTransform options, SettingsMenuUI menu)
    {
        var column = Group(options, "Switches", TopRight, Vector2.Zero, new Vector2(380, 385));
        menu.notificationToggle = SwitchRow(column, "NotificationToggle", T.Notifications, 0);
        menu.vibrationToggle = SwitchRow(column, "VibrationToggle", T.Vibration, 1);
        menu.autoShootToggle = SwitchRow(column, "AutoShootToggle", T.AutoShoot, 2);
        menu.autoAimToggle = SwitchRow(column, "AutoAimToggle", T.AutoAim, 3);
        menu.autoReloadToggle = SwitchRow(column, "AutoReloadToggle", T.AutoReload, 4);
        menu.autoJumpToggle = SwitchRow(column, "AutoJumpToggle", T.AutoJump, 5);
        menu.touchControlsToggle = SwitchRow(column, "TouchControlsToggle", T.TouchControls, 6);
    }

    /// <summary>A caption with a check box, and ON / OFF beside the box following the switch.</summary>
    private static Toggle SwitchRow(RectTransform column, string name, string caption, int row)
    {
        var toggle = UiKit.Toggle(column, name, T.Localized(caption), new Vector2(300, 40));
        Pin(toggle.GetComponent<RectTransform>()!, TopLeft, new Vector2(0, -row * 55f), new Vector2(300, 40));
        var addon = toggle.GameObject.AddComponent<ToggleAddon>();
        addon.linkedToggle = toggle;
        addon.additionalDirectGraphics.Add(StateText(column, name + "On", T.On, row, UiKit.ButtonColour));
        addon.additionalReverseGraphics.Add(StateText(column, name + "Off", T.Off, row, UiKit.DimTextColour));
        return toggle;
    }

    private static TextLabel StateText(RectTransform column, string name, string text, int row, Color colour)
    {
        var label = Text(column, name, T.Localized(text), 22, TopRight, new Vector2(0, -row * 55f), new Vector2(70, 40),
            TextAnchor.MiddleRight, colour);
        label.FontStyle = FontStyle.Bold;
        return label;
    }

    private static void BuildButtons(RectTransform options, SettingsMenuUI menu)
    {
        var size = new Vector2(190, 54);
        menu.confidentialityPolicyButton = BottomButton(options, "ConfidentialityPolicyButton", T.ConfidentialityPolicy, 0, size, PageColour);
        menu.userAgreementButton = BottomButton(options, "UserAgreementButton", T.UserAgreement, 1, size, PageColour);
        menu.licencesButton = BottomButton(options, "LicencesButton", T.Licences, 2, size, PageColour);
        menu.resetProgressButton = BottomButton(options, "ResetProgressButton", T.ResetProgress, 3, size, ResetColour);
    }

    private static Button BottomButton(RectTransform options, string name, string caption, int slot, Vector2 size, Color colour)
    {
        var button = UiKit.Button(options, name, T.Localized(caption), size, colour);
        button.GetComponentInChildren<TextLabel>(includeInactive: true)!.FontSize = 22;
        Pin(button.GetComponent<RectTransform>()!, BottomLeft, new Vector2(slot * (size.X + 13.3f), 0), size);
        return button;
    }

    private static BaseViewUI BuildLicences(Image card, SettingsMenuUI menu)
    {
        var area = PageArea(card, "LicencesDialogView");
        var view = area.GameObject.AddComponent<BaseViewUI>();
        var text = UiKit.Label(area, "LicencesText", T.LicenceList, 24, TextAnchor.UpperLeft);
        text.RectTransform.Stretch(0, 0, 0, 80);
        var close = UiKit.Button(area, "CloseLicencesButton", T.Localized(T.Back), new Vector2(190, 54), PageColour);
        Pin(close.GetComponent<RectTransform>()!, BottomCentre, Vector2.Zero, new Vector2(190, 54));
        close.OnClick.AddListener(menu.CloseLicences);
        area.GameObject.SetActive(false);
        return view;
    }
}

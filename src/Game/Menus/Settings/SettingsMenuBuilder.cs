/*
 * Creates the whole options screen in code and returns the SettingsMenuUI that holds references to
 * its parts. Build makes an inactive canvas, adds the menu component, then passes that menu to
 * helpers which create widgets and store them in its fields. Three pages and the licences view
 * share one rectangle of the card, so only one of them may be active at a time. Positions are
 * fixed numbers measured from a corner or edge of the parent, so a change to one size usually
 * means checking its neighbours.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Bots.Skill;
using Brickfire.Game.Widgets;
using static Brickfire.Game.Widgets.HudLayout;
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
    /// <summary>
    /// With the page margins taken off, each page gets 840 by 484: 900 - 2 * 30 wide and 660 - 146
    /// - 30 high. The offsets in the page builders count on that space.
    /// </summary>
    public static readonly Vector2 CardSize = new(900, 660);
    private static readonly Color ResetColour = Color.FromBytes(200, 70, 60);
    public static readonly Color PageColour = Color.FromBytes(90, 110, 150);
    private static readonly Vector2 PageButtonSize = new(180, 46);

    /// <summary>Where the pages start below the card's top edge, under the title and the page buttons.</summary>
    private const float PageTop = 146;

    /// <summary>
    /// Each call creates another canvas, so the caller should keep the returned menu rather than
    /// build again.
    /// </summary>
    public static SettingsMenuUI Build()
    {
        var canvas = UiObjects.CreateCanvas(CanvasName, SortOrder);
        // Built inactive so every component wakes with its fields already set.
        canvas.GameObject.SetActive(false);
        var menu = canvas.GameObject.AddComponent<SettingsMenuUI>();

        var screen = Backdrop(canvas, "SettingsMenu");
        menu.view = screen.GameObject.AddComponent<BaseViewUI>();
        var card = UiKit.Panel(screen, "Card", CardSize);
        // Solid: the lobby's own texts behind it would show through the key captions.
        card.Color = OpaquePanelColour;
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
        // ControlsSettingsPage adds its own component to the page object and returns it, so the
        // menu can reach the page's behaviour as well as its view.
        menu.controlsPage = ControlsSettingsPage.Build(controls);
        var video = PageArea(card, "VideoPageView");
        menu.videoPageView = video.GameObject.AddComponent<BaseViewUI>();
        VideoSettingsPage.Build(video);
        // General is left as the one active page; these two cover the same area and would be drawn
        // over it.
        controls.GameObject.SetActive(false);
        video.GameObject.SetActive(false);

        menu.licencesDialogView = BuildLicences(card, menu);
        // The screen is hidden before the canvas goes active. That way activating the canvas wakes
        // the menu component on it, while everything under the screen remains in an inactive
        // branch.
        screen.GameObject.SetActive(false);
        canvas.GameObject.SetActive(true);
        return menu;
    }

    private static void BuildPageButtons(Image card, SettingsMenuUI menu)
    {
        // Three buttons and two gaps of 16 make 3 * 180 + 2 * 16 = 572. The row ends 80 + 46 = 126
        // below the card's top, 20 above the pages; a fourth button needs a wider row.
        var row = Group(card, "PageButtons", TopCentre, new Vector2(0, -80), new Vector2(3 * PageButtonSize.X + 2 * 16, PageButtonSize.Y));
        menu.generalPageButton = PageButton(row, "GeneralPageButton", T.GeneralPage, 0);
        menu.controlsPageButton = PageButton(row, "ControlsPageButton", T.ControlsPage, 1);
        menu.videoPageButton = PageButton(row, "VideoPageButton", T.VideoPage, 2);
    }

    /// <summary>
    /// Takes the caption's key and translates it here, so callers must not pass translated text.
    /// Slots start at 0, 196 and 392.
    /// </summary>
    private static Button PageButton(RectTransform row, string name, string caption, int slot) =>
        SettingsWidgets.Button(row, name, T.Localized(caption), TopLeft, new Vector2(slot * (PageButtonSize.X + 16), 0), PageButtonSize, PageColour);

    /// <summary>The part of the card under the page buttons where one page shows at a time.</summary>
    private static RectTransform PageArea(Image card, string name)
    {
        var area = UiObjects.CreateStretched(card, name);
        // The page buttons and title keep the top 146 free; the other three sides get a margin of
        // 30.
        area.Stretch(30, 30, PageTop, 30);
        return area;
    }

    private static void BuildSliders(RectTransform options, SettingsMenuUI menu)
    {
        var column = Group(options, "Sliders", TopLeft, Vector2.Zero, new Vector2(400, 330));
        menu.musicVolumeSlider = SliderRow(column, "MusicVolumeSlider", T.Music, 0);
        menu.soundVolumeSlider = SliderRow(column, "SoundVolumeSlider", T.Sound, 1);
        menu.sensitivitySlider = SliderRow(column, "SensitivitySlider", T.Sensitivity, 2);
        // The row number must match the one the slider was made with, since the readout works out
        // its height from it.
        AddReadout(column, menu.sensitivitySlider, 2);
        BuildBotDifficulty(column);
    }

    /// <summary>Under the sliders: a button per bot difficulty and a line on when the choice holds.</summary>
    private static void BuildBotDifficulty(RectTransform column)
    {
        // Continues the sliders' pitch of 105 as a fourth row, at -315. The note below ends 425
        // down the page and the bottom buttons begin at 430, so there is no room for another line.
        const float y = -3 * 105f;
        Text(column, "BotDifficultyLabel", T.Localized(T.BotDifficulty), 26, TopLeft, new Vector2(0, y), new Vector2(400, 36), TextAnchor.MiddleLeft);
        var view = column.GameObject.AddComponent<BotDifficultyView>();
        // The enum member's own name is the text looked up, so renaming a difficulty changes its
        // key. The buttons must be in view.buttons before the canvas goes active, because
        // BotDifficultyView attaches its click listeners in Awake.
        SettingsWidgets.Choices<BotDifficulty>(column, "BotDifficulty", d => T.Localized(d.ToString()), new Vector2(0, y - 40),
            new Vector2(92, 44), 8, view.buttons, 20);
        Text(column, "BotDifficultyNote", T.Localized(T.BotDifficultyNote), 18, TopLeft, new Vector2(0, y - 86), new Vector2(400, 24),
            TextAnchor.MiddleLeft, UiKit.DimTextColour);
    }

    /// <summary>
    /// Rows start at 0, -105 and -210, with the slider 50 below its caption. At x 10 and 380 wide,
    /// it keeps 10 free on both sides of the 400 column.
    /// </summary>
    private static Slider SliderRow(RectTransform column, string name, string caption, int row)
    {
        var y = -row * 105f;
        Text(column, name + "Label", T.Localized(caption), 26, TopLeft, new Vector2(0, y), new Vector2(400, 36), TextAnchor.MiddleLeft);
        return SettingsWidgets.Slider(column, name, new Vector2(10, y - 50), 380, SettingsManager.DefaultLevel);
    }

    /// <summary>The touch sensitivity is degrees per pixel of drag; its number stands at the caption's right.</summary>
    private static void AddReadout(RectTransform column, Slider slider, int row) =>
        SettingsWidgets.Readout(column, slider, new Vector2(290, -row * 105f), new Vector2(100, 36), TextAnchor.MiddleRight, "0.00");

    /// <summary>
    /// Seven rows of 55 fill the column's height of 385 exactly. An eighth would end at 440 and run
    /// into the bottom buttons, which start at 430.
    /// </summary>
    private static void BuildSwitches(RectTransform options, SettingsMenuUI menu)
    {
        var column = Group(options, "Switches", TopRight, Vector2.Zero, new Vector2(380, 385));
        menu.notificationToggle = SwitchRow(column, "NotificationToggle", T.Notifications, 0);
        menu.vibrationToggle = SwitchRow(column, "VibrationToggle", T.Vibration, 1);
        MarkVibrationAvailability(column, menu.vibrationToggle);
        menu.autoShootToggle = SwitchRow(column, "AutoShootToggle", T.AutoShoot, 2);
        menu.autoAimToggle = SwitchRow(column, "AutoAimToggle", T.AutoAim, 3);
        menu.autoReloadToggle = SwitchRow(column, "AutoReloadToggle", T.AutoReload, 4);
        menu.autoJumpToggle = SwitchRow(column, "AutoJumpToggle", T.AutoJump, 5);
        menu.touchControlsToggle = SwitchRow(column, "TouchControlsToggle", T.TouchControls, 6);
    }

    private static Toggle SwitchRow(RectTransform column, string name, string caption, int row) =>
        SettingsWidgets.Switch(column, name, caption, new Vector2(0, -row * 55f), 380);

    /// <summary>
    /// Gives the vibration switch a VibrationAvailability and hands it what it works on: the
    /// toggle, a CanvasGroup for fading, the state graphics and the text with the reason.
    /// </summary>
    private static void MarkVibrationAvailability(RectTransform column, Toggle toggle)
    {
        var availability = toggle.GameObject.AddComponent<VibrationAvailability>();
        availability.toggle = toggle;
        availability.fade = toggle.GameObject.AddComponent<CanvasGroup>();
        // Needs the ToggleAddon on the switch's own object; without one the next line fails on
        // null.
        var addon = toggle.GetComponent<ToggleAddon>()!;
        // Takes the graphics of both switch states as they are now, so any added to the addon
        // later are not included.
        availability.stateGraphics.AddRange(addon.additionalDirectGraphics.Concat(addon.additionalReverseGraphics));
        // The offset -55 is that of row 1, where the vibration switch stands; move both together.
        // The text is a child of the column, not of the toggle, which keeps it outside the
        // CanvasGroup added above.
        var reason = Text(column, "VibrationUnavailableText", T.Localized(T.NeedsRumblePad), 16, TopRight, new Vector2(0, -55),
            new Vector2(190, 40), TextAnchor.MiddleRight, UiKit.DimTextColour);
        reason.Wrap = true;
        reason.Shadow = false;
        availability.reason = reason;
    }

    private static void BuildButtons(RectTransform options, SettingsMenuUI menu)
    {
        var size = new Vector2(190, 54);
        menu.confidentialityPolicyButton = BottomButton(options, "ConfidentialityPolicyButton", T.ConfidentialityPolicy, 0, size, PageColour);
        menu.userAgreementButton = BottomButton(options, "UserAgreementButton", T.UserAgreement, 1, size, PageColour);
        menu.licencesButton = BottomButton(options, "LicencesButton", T.Licences, 2, size, PageColour);
        menu.resetProgressButton = BottomButton(options, "ResetProgressButton", T.ResetProgress, 3, size, ResetColour);
    }

    /// <summary>
    /// Slots lie 203.3 apart at a width of 190, so the fourth starts at 609.9 and ends at 799.9,
    /// within the page's 840.
    /// </summary>
    private static Button BottomButton(RectTransform options, string name, string caption, int slot, Vector2 size, Color colour) =>
        SettingsWidgets.Button(options, name, T.Localized(caption), BottomLeft, new Vector2(slot * (size.X + 13.3f), 0), size, colour);

    /// <summary>
    /// Builds the licences view over the same rectangle as the pages and leaves it hidden. The text
    /// ends 80 above the bottom, which leaves 26 between it and the button of 54.
    /// </summary>
    private static BaseViewUI BuildLicences(Image card, SettingsMenuUI menu)
    {
        var area = PageArea(card, "LicencesDialogView");
        var view = area.GameObject.AddComponent<BaseViewUI>();
        var text = UiKit.Label(area, "LicencesText", T.LicenceList, 24, TextAnchor.UpperLeft);
        text.RectTransform.Stretch(0, 0, 0, 80);
        var close = UiKit.Button(area, "CloseLicencesButton", T.Localized(T.Back), new Vector2(190, 54), PageColour);
        Pin(close.GetComponent<RectTransform>()!, BottomCentre, Vector2.Zero, new Vector2(190, 54));
        // Closing goes through the menu, so it does not matter that licencesDialogView is assigned
        // only after this method returns.
        close.OnClick.AddListener(menu.CloseLicences);
        area.GameObject.SetActive(false);
        return view;
    }
}

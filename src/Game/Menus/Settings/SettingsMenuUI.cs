/*
 * Links the options widgets to SettingsManager and decides which page is on view. Initialize adds
 * the listeners; after that the view's own show and hide events drive the data, with LoadControls
 * filling the widgets on opening and StoreNotification running on closing. CurrentPage changes
 * only in ShowPage, which also ends the state that OpenLicences sets up. Widgets and views may be
 * null: a missing one is skipped and the rest still work.
 */
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The options screen. Controls store their option as they change, but only while
/// <see cref="isReadChanges"/> is set: loading them when the screen opens writes nothing back.
/// The notification switch is stored when the screen closes, and only if it changed. One page shows at a
/// time; the screen opens on the General page unless it is asked for another.
/// </summary>
public sealed class SettingsMenuUI : SceneSingleton<SettingsMenuUI>
{
    /// <summary>The whole screen; shown and hidden by <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public BaseViewUI? view;
    /// <summary>The General page.</summary>
    public BaseViewUI? optionsView;
    public BaseViewUI? controlsPageView;
    public ControlsPageUI? controlsPage;
    public BaseViewUI? videoPageView;
    public Button? generalPageButton;
    public Button? controlsPageButton;
    public Button? videoPageButton;
    public BaseViewUI? licencesDialogView;
    public Button? backButton;
    public Slider? musicVolumeSlider;
    public Slider? soundVolumeSlider;
    public Slider? sensitivitySlider;
    /// <summary>
    /// Gets no Store listener in Initialize: flipping it writes nothing until StoreNotification
    /// compares it with the stored value on closing.
    /// </summary>
    public Toggle? notificationToggle;
    public Toggle? vibrationToggle;
    public Toggle? autoShootToggle;
    public Toggle? autoAimToggle;
    public Toggle? autoJumpToggle;
    public Toggle? autoReloadToggle;
    public Toggle? touchControlsToggle;
    public Button? confidentialityPolicyButton;
    public Button? userAgreementButton;
    public Button? licencesButton;
    public Button? resetProgressButton;

    /// <summary>
    /// True means that widget changes are stored. LoadControls clears it while it assigns values,
    /// and the Store listeners test it at each event, not when they are added.
    /// </summary>
    public bool isReadChanges = true;

    protected override void Initialize()
    {
        Store(musicVolumeSlider, SettingsManager.SetMusicVolume);
        Store(soundVolumeSlider, SettingsManager.SetSoundVolume);
        Store(sensitivitySlider, SettingsManager.SetSensitivity);
        Store(vibrationToggle, SettingsManager.SetVibration);
        Store(autoShootToggle, SettingsManager.SetAutoShoot);
        Store(autoAimToggle, SettingsManager.SetAutoAim);
        Store(autoReloadToggle, SettingsManager.SetAutoReload);
        Store(autoJumpToggle, SettingsManager.SetAutoJump);
        Store(touchControlsToggle, SettingsManager.SetTouchControls);
        confidentialityPolicyButton?.OnClick.AddListener(() => SettingsServices.Current.ShowPolicy(Policy.Privacy));
        userAgreementButton?.OnClick.AddListener(() => SettingsServices.Current.ShowPolicy(Policy.UserAgreement));
        resetProgressButton?.OnClick.AddListener(SettingsManager.ResetProgress);
        licencesButton?.OnClick.AddListener(OpenLicences);
        backButton?.OnClick.AddListener(Hide);
        generalPageButton?.OnClick.AddListener(() => ShowPage(SettingsPage.General));
        controlsPageButton?.OnClick.AddListener(() => ShowPage(SettingsPage.Controls));
        videoPageButton?.OnClick.AddListener(() => ShowPage(SettingsPage.Video));
        // Hooked to the view's event rather than called from Show, so the values are read afresh
        // whenever the view reports being shown.
        view?.onShow.AddListener(LoadControls);
        view?.onHide.AddListener(StoreNotification);
        Enabled = true;
    }

    /// <summary>
    /// Starts as General, the enum's zero value. Opening the licences or hiding the screen leaves
    /// it as it was.
    /// </summary>
    public SettingsPage CurrentPage { get; private set; }

    public void Show() => Show(SettingsPage.General);

    /// <summary>
    /// ShowPage runs on every opening, so licences left open at the last closing give way and the
    /// back and page buttons return.
    /// </summary>
    public void Show(SettingsPage page)
    {
        view?.Show();
        ShowPage(page);
    }

    /// <summary>Shows one page and hides the others; the licences give way to it.</summary>
    public void ShowPage(SettingsPage page)
    {
        CurrentPage = page;
        licencesDialogView?.GameObject.SetActive(false);
        backButton?.GameObject.SetActive(true);
        SetPageButtons(true);
        foreach (var (each, pageView, button) in Pages())
        {
            if (each == page) pageView?.Show();
            else if (pageView != null && pageView.IsVisible()) pageView.Hide();
            // With Controls chosen, its button takes ButtonColour while General and Video take
            // PageColour; a button without an Image keeps its look.
            var face = button?.GetComponent<Image>();
            if (face != null) face.Color = each == page ? UiKit.ButtonColour : SettingsMenuBuilder.PageColour;
        }
    }

    public void Hide() => view?.Hide();

    public bool IsVisible() => view != null && view.IsVisible();

    /// <summary>
    /// ShowPage undoes the rest of OpenLicences: it brings back the General view, the back button
    /// and the page buttons.
    /// </summary>
    public void CloseLicences()
    {
        licencesDialogView?.Hide();
        ShowPage(SettingsPage.General);
    }

    /// <summary>
    /// Hides the General view alone, so it expects that page to be the one showing. With the back
    /// and page buttons gone, CloseLicences or a ShowPage call brings the pages back.
    /// </summary>
    private void OpenLicences()
    {
        optionsView?.Hide();
        backButton?.GameObject.SetActive(false);
        SetPageButtons(false);
        licencesDialogView?.Show();
    }

    /// <summary>
    /// Built anew at each call, so it picks up the current field values. A new page needs a row
    /// here and a click listener in Initialize; a SettingsPage value without a row would hide the
    /// other pages and show none.
    /// </summary>
    private (SettingsPage Page, BaseViewUI? View, Button? Button)[] Pages() =>
    [
        (SettingsPage.General, optionsView, generalPageButton),
        (SettingsPage.Controls, controlsPageView, controlsPageButton),
        (SettingsPage.Video, videoPageView, videoPageButton),
    ];

    private void SetPageButtons(bool shown)
    {
        foreach (var (_, _, button) in Pages()) button?.GameObject.SetActive(shown);
    }

    private void LoadControls()
    {
        isReadChanges = false;
        Load(musicVolumeSlider, SettingsManager.GetMusicVolume(SettingsManager.DefaultLevel));
        Load(soundVolumeSlider, SettingsManager.GetSoundVolume(SettingsManager.DefaultLevel));
        Load(sensitivitySlider, SettingsManager.GetSensitivity(SettingsManager.DefaultLevel));
        Load(notificationToggle, SettingsManager.GetNotification());
        Load(vibrationToggle, SettingsManager.GetVibration());
        Load(autoShootToggle, SettingsManager.GetAutoShoot());
        Load(autoAimToggle, SettingsManager.GetAutoAim());
        Load(autoReloadToggle, SettingsManager.GetAutoReload());
        Load(autoJumpToggle, SettingsManager.GetAutoJump());
        Load(touchControlsToggle, SettingsManager.GetTouchControls());
        isReadChanges = true;
    }

    /// <summary>
    /// Compares before writing: stored on and switch off writes off, while a switch flipped twice
    /// writes nothing.
    /// </summary>
    private void StoreNotification()
    {
        if (!isReadChanges || notificationToggle == null) return;
        if (notificationToggle.IsOn != SettingsManager.GetNotification()) SettingsManager.SetNotification(notificationToggle.IsOn);
    }

    private void Store(Slider? slider, Action<float> set) => slider?.OnValueChanged.AddListener(v =>
    {
        if (isReadChanges) set(v);
    });

    private void Store(Toggle? toggle, Action<bool> set) => toggle?.OnValueChanged.AddListener(v =>
    {
        if (isReadChanges) set(v);
    });

    private static void Load(Slider? slider, float value)
    {
        if (slider != null) slider.Value = value;
    }

    private static void Load(Toggle? toggle, bool value)
    {
        if (toggle != null) toggle.IsOn = value;
    }
}

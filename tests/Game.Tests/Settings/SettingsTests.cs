/*
 * Works the options screen through its sliders, switches and buttons and checks what reaches the
 * preferences and the services. The constructor puts the recording service in place before the
 * menu is built, so requests end up as text in _services. Options are read through a cache above
 * the stored preferences, and some tests remove the stored copy to tell the two apart. The
 * notification switch is stored when the screen is hidden, while the other switches are stored as
 * they are flipped.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

public class SettingsTests : PreferencesFixture
{
    /// <summary>
    /// The option keys that are searched to see what a test has written. A key missing from this
    /// list would escape the checks that nothing else was stored.
    /// </summary>
    private static readonly string[] Keys =
    [
        "SETTINGS_MUSIC_VOLUME_KEY", "SETTINGS_SOUND_VOLUME_KEY", "SETTINGS_SENSITIVITY_KEY", "SETTINGS_VIBRATION_KEY",
        "SETTINGS_NOTIFICATION_KEY", "SETTINGS_AUTO_SHOOT_KEY", "SETTINGS_AUTO_AIM_KEY", "SETTINGS_AUTO_RELOAD_KEY",
        "SETTINGS_AUTO_JUMP_KEY", "SETTINGS_TOUCH_CONTROLS_KEY",
    ];

    private readonly RecordingSettingsServices _services = new();
    private SettingsMenuUI _menu = null!;

    public SettingsTests()
    {
        SettingsServices.Current = _services;
        LoadScene(_ => _menu = SettingsMenuBuilder.Build());
        Frames(1);
    }

    /// <summary>
    /// The switches that start on. Touch controls are left out because that switch starts off and
    /// is checked separately.
    /// </summary>
    private Brickfire.Engine.UI.Toggle[] Switches =>
    [
        _menu.notificationToggle!, _menu.vibrationToggle!, _menu.autoShootToggle!, _menu.autoAimToggle!,
        _menu.autoReloadToggle!, _menu.autoJumpToggle!,
    ];

    [Fact]
    public void AFreshInstallShowsHalfLevelsAndEverySwitchOn()
    {
        _menu.Show();
        Assert.Equal(0.5f, _menu.musicVolumeSlider!.Value);
        Assert.Equal(0.5f, _menu.soundVolumeSlider!.Value);
        Assert.Equal(0.5f, _menu.sensitivitySlider!.Value);
        Assert.All(Switches, s => Assert.True(s.IsOn, s.Name));
        Assert.False(_menu.touchControlsToggle!.IsOn);
    }

    [Fact]
    public void OpeningAndClosingTheScreenStoresNothing()
    {
        // Set fills both the cache and the store, and the next line removes the stored copy. The
        // slider can then get 0.2 from the cache alone, and a key found at the end must have been
        // written by opening or closing the screen.
        CacheUtil.Set("SETTINGS_MUSIC_VOLUME_KEY", 0.2f);
        Prefs.DeleteKey("SETTINGS_MUSIC_VOLUME_KEY");
        _menu.Show();
        Assert.Equal(0.2f, _menu.musicVolumeSlider!.Value);
        _menu.Hide();
        Assert.All(Keys, k => Assert.False(Prefs.HasKey(k), k));
        Assert.Empty(_services.Calls);
    }

    [Fact]
    public void StoredOptionsAreShownWhenTheScreenOpens()
    {
        // Saved before Show, since the controls take their values as the screen opens. Auto jump
        // is not touched and must still show its default.
        SettingsManager.SetSensitivity(0.9f);
        SettingsManager.SetAutoAim(false);
        _menu.Show();
        Assert.Equal(0.9f, _menu.sensitivitySlider!.Value);
        Assert.False(_menu.autoAimToggle!.IsOn);
        Assert.True(_menu.autoJumpToggle!.IsOn);
    }

    [Fact]
    public void MovingTheMusicSliderSetsTheVolumeAtOnce()
    {
        _menu.Show();
        _menu.musicVolumeSlider!.Value = 0.8f;
        // Comparing the whole list also catches a volume that is sent twice for one move.
        Assert.Equal(["music 0.8"], _services.Calls);
        Assert.Equal(0.8f, Prefs.GetFloat("SETTINGS_MUSIC_VOLUME_KEY", -1));
        _menu.soundVolumeSlider!.Value = 0.1f;
        Assert.Equal(0.1f, SettingsManager.GetSoundVolume(0.5f));
    }

    /// <summary>
    /// Pairs a key with a function that finds its toggle, because this static data exists before
    /// any menu is built. Notifications are absent since they are stored on closing, which has its
    /// own tests.
    /// </summary>
    public static readonly TheoryData<string, Func<SettingsMenuUI, Brickfire.Engine.UI.Toggle>> StoredSwitches = new()
    {
        { "SETTINGS_VIBRATION_KEY", m => m.vibrationToggle! },
        { "SETTINGS_AUTO_SHOOT_KEY", m => m.autoShootToggle! },
        { "SETTINGS_AUTO_AIM_KEY", m => m.autoAimToggle! },
        { "SETTINGS_AUTO_RELOAD_KEY", m => m.autoReloadToggle! },
        { "SETTINGS_AUTO_JUMP_KEY", m => m.autoJumpToggle! },
        { "SETTINGS_TOUCH_CONTROLS_KEY", m => m.touchControlsToggle! },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void EachSwitchStoresItsOwnOption(string key, Func<SettingsMenuUI, Brickfire.Engine.UI.Toggle> toggle)
    {
        _menu.Show();
        // Flipping from the state on show suits both kinds of switch: one that starts on stores 0,
        // and touch controls, which start off, store 1.
        var flipped = !toggle(_menu).IsOn;
        toggle(_menu).IsOn = flipped;
        Assert.Equal(flipped ? 1 : 0, Prefs.GetInt(key, -1));
        // Fails if the switch writes a neighbour's key or a second key besides its own.
        Assert.Equal([key], Keys.Where(Prefs.HasKey));
    }

    [Fact]
    public void NotificationsOffIsStoredOnCloseWithOneEvent()
    {
        _menu.Show();
        _menu.notificationToggle!.IsOn = false;
        // Still unsaved while the screen is open; Hide does the writing and sends the event.
        Assert.False(Prefs.HasKey("SETTINGS_NOTIFICATION_KEY"));
        _menu.Hide();
        Assert.False(SettingsManager.GetNotification());
        Assert.Equal(0, Prefs.GetInt("SETTINGS_NOTIFICATION_KEY", -1));
        // The recorder joins name, parameter and value, so the flag arrives here as the text
        // False.
        Assert.Equal(["event Notification_enable Notification enable=False"], _services.Calls);
    }

    [Fact]
    public void NotificationsOffAndOnAgainStoresNothing()
    {
        _menu.Show();
        // The switch ends where it began, so Hide finds no change to store or report.
        _menu.notificationToggle!.IsOn = false;
        _menu.notificationToggle.IsOn = true;
        _menu.Hide();
        Assert.False(Prefs.HasKey("SETTINGS_NOTIFICATION_KEY"));
        Assert.Empty(_services.Calls);
    }

    [Fact]
    public void DecliningTheResetKeepsEverything()
    {
        CacheUtil.Set("PLAYER_NICK_KEY", "Rex");
        _services.AnswerYes = false;
        // The recorder answers before the click returns, so the outcome can be checked on the next
        // line.
        _menu.resetProgressButton!.OnClick.Invoke();
        Assert.Equal(["ask Are you sure? You will lost all saved data!"], _services.Calls);
        Assert.Equal("Rex", Prefs.GetString("PLAYER_NICK_KEY", ""));
    }

    [Fact]
    public void ConfirmingTheResetDeletesTheStoreAndTheOwnedItems()
    {
        CacheUtil.Set("PLAYER_NICK_KEY", "Rex");
        // Puts a volume other than 0.5 into the cache. If the reset emptied the store but not the
        // cache, the last check would read 0.1.
        SettingsManager.SetMusicVolume(0.1f);
        // Drops what the setup recorded, so the list holds the reset's own calls.
        _services.Calls.Clear();
        _services.AnswerYes = true;
        _menu.resetProgressButton!.OnClick.Invoke();
        Assert.Contains("delete owned items", _services.Calls);
        Assert.False(Prefs.HasKey("PLAYER_NICK_KEY"));
        // The cache forgets too, so the old volume does not come back.
        Assert.Equal(0.5f, SettingsManager.GetMusicVolume(0.5f));
    }

    [Fact]
    public void LicencesReplaceTheOptionsUntilClosed()
    {
        _menu.Show();
        _menu.licencesButton!.OnClick.Invoke();
        Assert.True(_menu.licencesDialogView!.IsVisible());
        Assert.False(_menu.optionsView!.IsVisible());
        // The back button goes away too, which leaves closing the licences as the step that brings
        // the options back.
        Assert.False(_menu.backButton!.GameObject.ActiveSelf);
        _menu.CloseLicences();
        Assert.False(_menu.licencesDialogView.IsVisible());
        Assert.True(_menu.optionsView.IsVisible());
        Assert.True(_menu.backButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void PolicyButtonsShowTheirTexts()
    {
        _menu.confidentialityPolicyButton!.OnClick.Invoke();
        _menu.userAgreementButton!.OnClick.Invoke();
        Assert.Equal(["show " + Policy.Privacy.Title, "show " + Policy.UserAgreement.Title], _services.Calls);
    }

    [Fact]
    public void SwitchPicturesFollowTheSwitch()
    {
        _menu.Show();
        var addon = _menu.vibrationToggle!.GetComponent<ToggleAddon>()!;
        // The state is carried by alpha: with the switch on the direct picture is opaque and the
        // reverse one clear, and switching off swaps them.
        Assert.Equal(1f, addon.additionalDirectGraphics[0].Color.A);
        Assert.Equal(0f, addon.additionalReverseGraphics[0].Color.A);
        _menu.vibrationToggle.IsOn = false;
        Assert.Equal(0f, addon.additionalDirectGraphics[0].Color.A);
        Assert.Equal(1f, addon.additionalReverseGraphics[0].Color.A);
    }

    [Fact]
    public void PageButtonsShowOnePageAtATime()
    {
        _menu.Show();
        Assert.Equal(SettingsPage.General, _menu.CurrentPage);
        // The flags stand for General, Controls and Video, in that order.
        Assert.Equal([true, false, false], PagesShown());
        _menu.controlsPageButton!.OnClick.Invoke();
        Assert.Equal([false, true, false], PagesShown());
        _menu.videoPageButton!.OnClick.Invoke();
        Assert.Equal([false, false, true], PagesShown());
        _menu.generalPageButton!.OnClick.Invoke();
        Assert.Equal([true, false, false], PagesShown());
    }

    [Fact]
    public void TheScreenOpensOnTheAskedPageAndTheLicencesHideThePageButtons()
    {
        _menu.Show(SettingsPage.Controls);
        Assert.Equal([false, true, false], PagesShown());
        // Moves off the page the screen opened on, so closing the licences has to bring back
        // General and not Controls.
        _menu.ShowPage(SettingsPage.General);
        _menu.licencesButton!.OnClick.Invoke();
        Assert.False(_menu.controlsPageButton!.GameObject.ActiveSelf);
        _menu.CloseLicences();
        Assert.True(_menu.controlsPageButton.GameObject.ActiveSelf);
        Assert.Equal([true, false, false], PagesShown());
    }

    /// <summary>
    /// Returning all three flags lets one comparison show that the right page is open and that the
    /// other two are hidden.
    /// </summary>
    private bool[] PagesShown() =>
        [_menu.optionsView!.IsVisible(), _menu.controlsPageView!.IsVisible(), _menu.videoPageView!.IsVisible()];
}

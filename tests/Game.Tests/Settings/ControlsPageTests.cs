/*
 * Drives the Controls page through button clicks and simulated devices, then checks the labels,
 * the stored preferences and the values a match would read. The constructor installs a recording
 * service before the menu is built, and Open shows the page and steps once before a test touches
 * it. Presses come from the fixture's Keys and Mouse helpers or from Devices directly. The last
 * two tests turn to vibration: the switch in the menu, then the rumble asked of the pad.
 */
using Brickfire.Engine.Input;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.MobileTouch;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

/// <summary>The Controls page worked as a player does: click an action, press a key; the look options; the vibration switch's reason.</summary>
public class ControlsPageTests : PointerFixture
{
    private SettingsMenuUI _menu = null!;

    public ControlsPageTests()
    {
        SettingsServices.Current = new RecordingSettingsServices();
        LoadScene(_ => _menu = SettingsMenuBuilder.Build());
        Frames(1);
    }

    private ControlsPageUI Page => _menu.controlsPage!;

    /// <summary>
    /// Reads the label on the action's button, found even while the page is hidden.
    /// </summary>
    private string Shown(InputAction action) => Page.bindingButtons[action].GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    private void Open()
    {
        _menu.Show(SettingsPage.Controls);
        Step();
    }

    [Fact]
    public void EveryActionShowsItsKey()
    {
        Open();
        Assert.Equal(Enum.GetValues<InputAction>().Length, Page.bindingButtons.Count);
        Assert.Equal("W", Shown(InputAction.MoveForward));
        Assert.Equal("Left mouse", Shown(InputAction.Fire));
        Assert.Equal("1", Shown(InputAction.Weapon1));
        Assert.Equal("Enter", Shown(InputAction.Chat));
        Assert.Equal("Esc", Shown(InputAction.Pause));
    }

    [Fact]
    public void AClickedActionTakesTheNextKeyAndTheActionThatHadItTakesTheOldOne()
    {
        Open();
        Page.bindingButtons[InputAction.Jump].OnClick.Invoke();
        Assert.Equal("Press a key", Shown(InputAction.Jump));

        // The match controls update after R has been pressed, as they would in a running game, so
        // the later checks can tell whether the same press leaks through as a reload.
        var match = new DesktopControls();
        Keys(Key.R);
        match.Update();

        Assert.Null(Page.WaitingFor);
        Assert.Equal("R", Shown(InputAction.Jump));
        // Jump was on Space and Reload on R, so giving R to Jump hands Space to Reload, and both
        // changes are stored.
        Assert.Equal("Space", Shown(InputAction.Reload));
        Assert.Equal("R", Prefs.GetString("SETTINGS_BINDING_JUMP_KEY"));
        Assert.Equal("Space", Prefs.GetString("SETTINGS_BINDING_RELOAD_KEY"));
        // The key pressed to bind does not also reload in the match.
        Assert.False(match.WasPressed(InputAction.Reload));
        Assert.False(Input.TextEntryActive);
    }

    [Fact]
    public void TheClickThatAskedIsNotTakenForTheBindingButTheNextButtonIs()
    {
        Open();
        // Feeds a left press and then clears the device list without feeding again, so Input still
        // holds that press when the wait begins. It plays the click that opened the wait, which
        // must not become the binding.
        Devices.MouseButtonsPressed.Add(MouseButton.Left);
        Input.Feed(Devices);
        Devices.MouseButtonsPressed.Clear();
        Page.Wait(InputAction.Fire);
        Frames(1);
        Mouse(640, 360);
        Assert.Equal(InputAction.Fire, Page.WaitingFor);

        // Aim held the right button, so Fire takes it and Aim receives the left one in exchange.
        Mouse(640, 360, right: true);
        Assert.Equal("Right mouse", Shown(InputAction.Fire));
        Assert.Equal("Left mouse", Shown(InputAction.Aim));
    }

    [Fact]
    public void ResetToDefaultsRestoresEveryKey()
    {
        KeyBindingStore.Rebind(InputAction.MoveForward, InputBinding.Of(Key.UpArrow));
        KeyBindingStore.Rebind(InputAction.Pause, InputBinding.Of(Key.P));
        Open();
        Assert.Equal("Up arrow", Shown(InputAction.MoveForward));
        Page.resetBindingsButton!.OnClick.Invoke();

        Assert.Equal("W", Shown(InputAction.MoveForward));
        Assert.Equal("Esc", Shown(InputAction.Pause));
        // The default is written to the store as a value, not merely shown because the key is
        // gone.
        Assert.Equal("W", Prefs.GetString("SETTINGS_BINDING_MOVEFORWARD_KEY"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingThePageOrTheScreenStopsTheWaitAndFreesTheKeys(bool closeScreen)
    {
        Open();
        // Starts a wait and then leaves by one of two routes. The T pressed afterwards must not be
        // taken, so Grenade stays on its default G.
        Page.bindingButtons[InputAction.Grenade].OnClick.Invoke();
        if (closeScreen) _menu.backButton!.OnClick.Invoke();
        else _menu.ShowPage(SettingsPage.General);
        Keys(Key.T);

        Assert.Null(Page.WaitingFor);
        Assert.False(Input.TextEntryActive);
        Assert.Equal(InputBinding.Of(Key.G), KeyBindingStore.Get(InputAction.Grenade));
    }

    [Fact]
    public void TheMouseSensitivityShowsItsNumberAndIsStoredAsItMoves()
    {
        ControlSettings.SetMouseSensitivity(25);
        // Removes the stored copy while the setting still answers 25 from its cache. The page can
        // then show 25, and HasKey stays false unless opening the page writes something.
        Prefs.DeleteKey(ControlSettings.MouseSensitivityKey);
        Open();
        var slider = Page.mouseSensitivitySlider!;
        var number = slider.GetComponent<SliderReadout>()!.label!;
        Assert.Equal(25, slider.Value);
        Assert.Equal("25", number.Text);
        Assert.False(Prefs.HasKey(ControlSettings.MouseSensitivityKey));

        slider.Value = 14;
        Assert.Equal("14", number.Text);
        Assert.Equal(14, ControlSettings.GetMouseSensitivity());
        // One unit is a hundredth of a degree per pixel, so 14 gives 0.14.
        Assert.Equal(0.14f, LookSensitivity.MouseDegreesPerPixel, 1e-6f);
    }

    /// <summary>
    /// The stored number is repaired on reading: NaN gives the default 10, 500 is cut to the top of
    /// the range at 40, and -3 is raised to the bottom at 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 10f)]
    [InlineData(500f, 40f)]
    [InlineData(-3f, 1f)]
    public void ADamagedStoredSensitivityIsBroughtBackIntoRange(float stored, float read)
    {
        Prefs.SetFloat(ControlSettings.MouseSensitivityKey, stored);
        Assert.Equal(read, ControlSettings.GetMouseSensitivity());
    }

    /// <summary>
    /// The default of 10 means 0.1 degrees per pixel, and turning on the inversion must leave that
    /// size as it is.
    /// </summary>
    [Fact]
    public void AFreshInstallTurnsATenthOfADegreePerPixelUninverted()
    {
        Open();
        Assert.Equal(10, Page.mouseSensitivitySlider!.Value);
        Assert.False(Page.invertYToggle!.IsOn);
        Page.invertYToggle.IsOn = true;
        Assert.True(ControlSettings.GetInvertY());
        Assert.Equal(0.1f, LookSensitivity.MouseDegreesPerPixel, 1e-6f);
    }

    [Fact]
    public void VibrationIsGreyedWithItsReasonUntilAPadThatCanRumbleIsPlugged()
    {
        _menu.Show();
        Step();
        var reason = _menu.vibrationToggle!.GetComponent<VibrationAvailability>()!.reason!;
        Assert.False(_menu.vibrationToggle.Interactable);
        Assert.True(reason.GameObject.ActiveSelf);
        Assert.Equal("Needs a gamepad that can rumble", reason.Text);

        // A pad alone is not enough. The switch opens once the pad also reports that it can
        // rumble, and the reason is hidden at the same time.
        Devices.GamepadPresent = true;
        Step();
        Assert.False(_menu.vibrationToggle.Interactable);

        Devices.GamepadCanRumble = true;
        Step();
        Assert.True(_menu.vibrationToggle.Interactable);
        Assert.False(reason.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AShotsTickRumblesThePadOnlyWithVibrationOn(bool vibration, bool rumbles)
    {
        // The pad is made ready in both cases, so the vibration option alone decides whether the
        // tick leaves a rumble to take; null means none was asked for.
        Devices.GamepadPresent = Devices.GamepadCanRumble = true;
        Step();
        SettingsManager.SetVibration(vibration);
        PadVibration.Tick();
        Assert.Equal(rumbles, Input.TakeRumble() != null);
    }
}

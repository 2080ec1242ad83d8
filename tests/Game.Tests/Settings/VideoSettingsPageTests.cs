/*
 * Shows the Video page in a scene and compares its slider, buttons and note with the stored
 * options. Tests set preferences or work the controls, step a frame where button colours have to
 * catch up, and read the lit button through Face. Two tests open a FollowWindow scope, which ties
 * the video settings to the window until it is disposed.
 */
using Brickfire.Engine.Prefs;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

/// <summary>The Video page of the real options screen.</summary>
public class VideoSettingsPageTests : PreferencesFixture
{
    /// <summary>
    /// The page's three option keys, searched to see which of them have been stored.
    /// </summary>
    private static readonly string[] Keys = ["SETTINGS_FIELD_OF_VIEW_KEY", "SETTINGS_WINDOW_MODE_KEY", "SETTINGS_FRAME_CAP_KEY"];

    private SettingsMenuUI _menu = null!;

    public VideoSettingsPageTests()
    {
        LoadScene(_ => _menu = SettingsMenuBuilder.Build());
        Frames(1);
    }

    private VideoSettingsView Page => _menu.videoPageView!.GetComponent<VideoSettingsView>()!;

    private string ReadoutText => Page.fieldOfViewSlider!.GetComponent<SliderReadout>()!.label!.Text;

    [Fact]
    public void ThePageShowsTheStoredOptionsAndOpeningItStoresNothing()
    {
        // Two options are written straight to the preferences and the window mode is left unset,
        // so the page has to show stored values and a default side by side.
        Prefs.SetFloat("SETTINGS_FIELD_OF_VIEW_KEY", 92f);
        Prefs.SetString("SETTINGS_FRAME_CAP_KEY", "VSync");

        _menu.Show(SettingsPage.Video);
        Frames(1);

        Assert.Equal(92f, Page.fieldOfViewSlider!.Value);
        Assert.Equal("92°", ReadoutText);
        Assert.Equal(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.frameCapButtons[VideoFrameCap.VSync]));
        Assert.NotEqual(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.frameCapButtons[VideoFrameCap.Fps60]));
        // Nothing is stored for the window mode, so Windowed is lit as the default.
        Assert.Equal(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.windowModeButtons[VideoWindowMode.Windowed]));
        _menu.Hide();
        // The two keys written by the test are still the only ones, so neither opening nor closing
        // the page saved the default window mode.
        Assert.Equal(["SETTINGS_FIELD_OF_VIEW_KEY", "SETTINGS_FRAME_CAP_KEY"], Keys.Where(Prefs.HasKey));
        Assert.Equal("VSync", Prefs.GetString("SETTINGS_FRAME_CAP_KEY", ""));
    }

    [Fact]
    public void MovingTheSliderStoresTheFieldOfViewAndShowsItsNumber()
    {
        _menu.Show(SettingsPage.Video);
        Assert.Equal("70°", ReadoutText);

        // A value between whole degrees is rounded: 104.4 is stored as 104 and shown as 104°.
        Page.fieldOfViewSlider!.Value = 104.4f;

        Assert.Equal(104f, Prefs.GetFloat("SETTINGS_FIELD_OF_VIEW_KEY", -1));
        Assert.Equal("104°", ReadoutText);
        Assert.Equal(110f, Page.fieldOfViewSlider.MaxValue);
        Assert.Equal(60f, Page.fieldOfViewSlider.MinValue);
    }

    [Fact]
    public void TheButtonsStoreTheirChoiceAndTheChosenOneLightsUp()
    {
        _menu.Show(SettingsPage.Video);

        Page.frameCapButtons[VideoFrameCap.Fps144].OnClick.Invoke();
        Page.windowModeButtons[VideoWindowMode.Fullscreen].OnClick.Invoke();
        Frames(1);

        Assert.Equal(VideoFrameCap.Fps144, VideoSettings.GetFrameCap());
        Assert.Equal(VideoWindowMode.Fullscreen, VideoSettings.GetWindowMode());
        // Choosing the mode also switches the display, with no FollowWindow scope open.
        Assert.True(Display.Fullscreen);
        Assert.Equal(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.frameCapButtons[VideoFrameCap.Fps144]));
        Assert.NotEqual(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.frameCapButtons[VideoFrameCap.Fps60]));
    }

    [Fact]
    public void ThePageFollowsTheFullscreenKey()
    {
        _menu.Show(SettingsPage.Video);
        using (VideoSettings.FollowWindow())
        {
            // Changes the display without going through the page, as the window's own key would.
            // The frame is stepped inside the scope so that the page can follow while the link is
            // still there.
            Display.Fullscreen = true;
            Frames(1);
        }

        Assert.Equal(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.windowModeButtons[VideoWindowMode.Fullscreen]));
        Assert.NotEqual(Brickfire.Engine.UI.UiKit.ButtonColour, Face(Page.windowModeButtons[VideoWindowMode.Windowed]));
    }

    /// <summary>
    /// The note depends on how the run was started, not on the stored frame cap, which this test
    /// does not set.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePageSaysWhenTheCommandLineLiftsTheCapForTheRun(bool uncapped)
    {
        using (VideoSettings.FollowWindow(uncapped))
        {
            _menu.Show(SettingsPage.Video);
            Assert.Equal(uncapped, Page.uncappedRunNote!.GameObject.ActiveInHierarchy);
        }
        // Disposing the scope clears the flag, so an uncapped run does not carry over into what
        // follows.
        Assert.False(VideoSettings.UncappedRun);
    }

    /// <summary>
    /// The chosen button is known by its image colour, so tests compare this with the kit's button
    /// colour.
    /// </summary>
    private static Color Face(Brickfire.Engine.UI.Button button) => button.GetComponent<Brickfire.Engine.UI.Image>()!.Color;
}

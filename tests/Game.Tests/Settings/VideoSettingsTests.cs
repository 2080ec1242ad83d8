/*
 * Checks the video options below the page: their defaults, the values accepted on writing and
 * reading, and their effect on frame pacing, the window and the match camera. A frame cap acts on
 * Time while a FollowWindow scope is open, whereas a window mode is asked of the display at once.
 * Time's pacing values are static, so the constructor and Dispose both set them to 60 frames
 * without vertical sync.
 */
using Brickfire.Engine;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Cameras;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Settings;

public class VideoSettingsTests : PreferencesFixture, IDisposable
{
    private const string FieldOfViewKey = "SETTINGS_FIELD_OF_VIEW_KEY";
    private const string WindowModeKey = "SETTINGS_WINDOW_MODE_KEY";
    private const string FrameCapKey = "SETTINGS_FRAME_CAP_KEY";

    /// <summary>
    /// A known start matters to the test without a window, which expects the rate of 60 to be left
    /// alone.
    /// </summary>
    public VideoSettingsTests()
    {
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
    }

    /// <summary>
    /// Reached by the test runner because the class lists IDisposable again. It hides the base
    /// method, so the base has to be called here.
    /// </summary>
    public new void Dispose()
    {
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        base.Dispose();
    }

    [Fact]
    public void AFreshInstallHasTheOldViewAWindowAndSixtyFrames()
    {
        Assert.Equal(70f, VideoSettings.GetFieldOfView());
        Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
        Assert.Equal(VideoFrameCap.Fps60, VideoSettings.GetFrameCap());
    }

    /// <summary>
    /// Writing brings a number into the range of 60 to 110: 20 becomes 60 and 300 becomes 110, with
    /// both ends allowed. NaN has no nearest end and is stored as the default 70.
    /// </summary>
    [Theory]
    [InlineData(85f, 85f)]
    [InlineData(60f, 60f)]
    [InlineData(110f, 110f)]
    [InlineData(20f, 60f)]
    [InlineData(300f, 110f)]
    [InlineData(float.NaN, 70f)]
    public void TheFieldOfViewIsStoredInsideItsRange(float asked, float stored)
    {
        VideoSettings.SetFieldOfView(asked);

        Assert.Equal(stored, Prefs.GetFloat(FieldOfViewKey, -1));
        Assert.Equal(stored, VideoSettings.GetFieldOfView());
    }

    /// <summary>
    /// Reading does not cut to the range as writing does: a stored 59.5 gives the default 70, not
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(59.5f)]
    [InlineData(111f)]
    [InlineData(-90f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AStoredFieldOfViewOutOfRangeReadsAsTheDefault(float stored)
    {
        Prefs.SetFloat(FieldOfViewKey, stored);

        Assert.Equal(70f, VideoSettings.GetFieldOfView());
    }

    /// <summary>
    /// Only an exact name counts. A plain Enum.TryParse would accept "4" and the comma-separated
    /// pair, so these cases guard against relying on it alone; "fps30" differs from a valid name
    /// just by case.
    /// </summary>
    [Theory]
    [InlineData("Fps999")]
    [InlineData("4")]
    [InlineData("fps30")]
    [InlineData("")]
    [InlineData("Fps30, VSync")]
    public void AnUnknownStoredChoiceReadsAsTheDefault(string stored)
    {
        Prefs.SetString(FrameCapKey, stored);
        Prefs.SetString(WindowModeKey, stored);

        Assert.Equal(VideoFrameCap.Fps60, VideoSettings.GetFrameCap());
        Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
    }

    /// <summary>
    /// Here the preference holds an integer instead of text. Even the number of a real choice must
    /// not be read as that choice.
    /// </summary>
    [Fact]
    public void AChoiceStoredAsANumberReadsAsTheDefault()
    {
        Prefs.SetInt(FrameCapKey, (int)VideoFrameCap.VSync);
        Prefs.SetInt(WindowModeKey, (int)VideoWindowMode.Fullscreen);

        Assert.Equal(VideoFrameCap.Fps60, VideoSettings.GetFrameCap());
        Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
    }

    /// <summary>
    /// Numbered caps set the target rate with vertical sync off. Uncapped sets both values to 0,
    /// and VSync sets the rate to 0 and the sync count to 1.
    /// </summary>
    [Theory]
    [InlineData(VideoFrameCap.Fps30, 30, 0)]
    [InlineData(VideoFrameCap.Fps60, 60, 0)]
    [InlineData(VideoFrameCap.Fps120, 120, 0)]
    [InlineData(VideoFrameCap.Fps144, 144, 0)]
    [InlineData(VideoFrameCap.Uncapped, 0, 0)]
    [InlineData(VideoFrameCap.VSync, 0, 1)]
    public void AStoredFrameCapPacesTheWindowRun(VideoFrameCap cap, int targetFrameRate, int vSyncCount)
    {
        VideoSettings.SetFrameCap(cap);
        // Stored by name, so renaming a member of the enum would turn saved choices into the
        // default.
        Assert.Equal(cap.ToString(), Prefs.GetString(FrameCapKey, ""));

        using (VideoSettings.FollowWindow())
        {
            Assert.Equal(targetFrameRate, Time.TargetFrameRate);
            Assert.Equal(vSyncCount, Time.VSyncCount);
        }
    }

    /// <summary>
    /// No FollowWindow scope is open, so the choice is saved for later while the running rate stays
    /// at the constructor's 60.
    /// </summary>
    [Fact]
    public void WithoutAWindowAFrameCapIsStoredButTheRunKeepsItsRate()
    {
        VideoSettings.SetFrameCap(VideoFrameCap.Fps144);

        Assert.Equal(VideoFrameCap.Fps144, VideoSettings.GetFrameCap());
        Assert.Equal(60, Time.TargetFrameRate);
    }

    [Fact]
    public void TheWindowModeIsStoredAndAskedOfTheWindowAtOnce()
    {
        VideoSettings.SetWindowMode(VideoWindowMode.Fullscreen);
        Assert.True(Display.Fullscreen);
        Assert.Equal("Fullscreen", Prefs.GetString(WindowModeKey, ""));

        VideoSettings.SetWindowMode(VideoWindowMode.Windowed);
        Assert.False(Display.Fullscreen);
        Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
    }

    [Fact]
    public void AWindowRunOpensInTheStoredModeAndKeepsTheFullscreenKeysChoice()
    {
        Prefs.SetString(WindowModeKey, "Fullscreen");

        using (VideoSettings.FollowWindow())
        {
            Assert.True(Display.Fullscreen);
            // What the window's fullscreen key does.
            Display.Fullscreen = !Display.Fullscreen;
            // The change was made on the display, yet it is stored at once because the scope is
            // still open.
            Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
            Assert.Equal("Windowed", Prefs.GetString(WindowModeKey, ""));
        }

        // The scope has ended, so this change must not reach the stored mode.
        Display.Fullscreen = true;
        Assert.Equal(VideoWindowMode.Windowed, VideoSettings.GetWindowMode());
    }

    [Fact]
    public void TheMatchRigGivesItsCameraTheStoredFieldOfView()
    {
        // Stored before the rig is attached, because the camera is expected to take the value
        // during AttachTo.
        VideoSettings.SetFieldOfView(95f);
        Camera camera = null!;
        SceneObject pivot = null!;
        LoadScene(_ =>
        {
            pivot = Child(new SceneObject("Character"), "CameraParent");
            camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        });

        // The camera is not passed in; the call receives the pivot alone, and the scene's camera
        // carries the main camera tag.
        PlayerCameraEntity.AttachTo(pivot.Transform);

        Assert.Equal(95f, camera.FieldOfView);
    }
}

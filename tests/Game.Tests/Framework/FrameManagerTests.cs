/*
 * Checks how FrameManager applies its frame rate lock and draws its smoothed frame time. The
 * constructor sets the engine to values a lock would change, then a test places a configured
 * manager or asks for the default instance. Frames feeds fixed frame times, and the results are
 * read from Time and from the labels in Overlay. The base fixture restores these global settings
 * afterwards.
 */
using Brickfire.Engine;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public sealed class FrameManagerTests : FrameworkFixture
{
    public FrameManagerTests()
    {
        // The opposite of what a lock sets, so a manager that leaves them alone can be told from
        // one that writes them.
        Time.TargetFrameRate = 0;
        Time.VSyncCount = 1;
        Overlay.ShowFrameTime = true;
    }

    private static FrameManager PlaceInScene(bool lockFps = true, int target = 60, bool show = true)
    {
        FrameManager manager = null!;
        LoadScene(_ =>
        {
            // The fields are set after the component is added but still inside the scene build,
            // and the manager must honour these values rather than its defaults.
            manager = new SceneObject("FrameManager").AddComponent<FrameManager>();
            manager.lockFPS = lockFps;
            manager.targetFrame = target;
            manager.showFPS = show;
        });
        return manager;
    }

    [Fact]
    public void TheDefaultInstanceLocksSixtyFramesWithoutVerticalSyncAndOutlivesTheScene()
    {
        LoadScene(_ => { });
        var manager = FrameManager.Instance;
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(0, Time.VSyncCount);
        Assert.Equal(SceneManager.KeptScene.Name, manager.GameObject.SceneName);
    }

    [Theory]
    [InlineData(true, 30, 30, 0)]
    [InlineData(true, 120, 120, 0)]
    [InlineData(false, 30, 0, 1)]
    public void TheFrameRateFollowsTheSceneSettings(bool lockFps, int target, int expectedRate, int expectedVSync)
    {
        PlaceInScene(lockFps, target);
        Assert.Equal(expectedRate, Time.TargetFrameRate);
        Assert.Equal(expectedVSync, Time.VSyncCount);
    }

    [Fact]
    public void TheReadoutIsAWhiteTopLeftLineAFiftiethOfTheScreenHigh()
    {
        Overlay.ScreenWidth = 1920;
        Overlay.ScreenHeight = 1080;
        PlaceInScene();
        Frames(1, 0.02f);

        var label = Assert.Single(Overlay.Labels);
        // Smoothing starts at zero and takes a tenth of the gap each frame: 0.02 s gives 0.002 s,
        // which is 2.0 ms or 500 fps.
        Assert.Equal("2.0 ms (500 fps)", label.Text);
        // A fiftieth of 1080 is 21.6, cut to 21 for both height and font size.
        Assert.Equal((0f, 0f, 1920f, 21f, 21), (label.X, label.Y, label.Width, label.Height, label.FontSize));
        Assert.Equal(Color.White, label.Colour);
    }

    [Fact]
    public void TheFrameTimeIsSmoothedTowardTheRealOne()
    {
        var manager = PlaceInScene();
        Frames(2, 0.02f);
        Assert.Equal(0.002f + (0.02f - 0.002f) * 0.1f, manager.deltaTime, 6);
        // The gap shrinks to nine tenths each frame, so after 300 frames nothing visible is left
        // of it.
        Frames(300, 0.02f);
        Assert.Equal("20.0 ms (50 fps)", Assert.Single(Overlay.Labels).Text);
        Frames(300, 0.01f);
        Assert.Equal("10.0 ms (100 fps)", Assert.Single(Overlay.Labels).Text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NothingIsDrawnUnlessBothSwitchesAreOn(bool showFps, bool overlaySwitch)
    {
        Overlay.ShowFrameTime = overlaySwitch;
        var manager = PlaceInScene(show: showFps);
        Frames(3, 0.02f);
        Assert.Empty(Overlay.Labels);
        // With its own switch off, the manager does not even update the smoothed time.
        if (!showFps) Assert.Equal(0f, manager.deltaTime);
    }
}

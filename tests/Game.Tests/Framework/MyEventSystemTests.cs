/*
 * Checks how MyEventSystem reports the widgets under the pointer. The constructor builds a panel
 * with a button nested in it, and Mouse or Fingers then feeds one frame of input and runs it. The
 * queries and public fields are read after that frame.
 */
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Tests.Framework;

public class MyEventSystemTests : PointerFixture
{
    private Image _back = null!;
    private Image _button = null!;

    public MyEventSystemTests()
    {
        LoadScene(_ =>
        {
            new SceneObject("MyEventSystem").AddComponent<MyEventSystem>();
            var canvas = UiObjects.CreateCanvas("Canvas");
            _back = Panel(canvas, "Back", 0, 0, 400, 400);
            // Covers 100 to 200 on both axes inside the 400-unit panel, so (150, 150) hits both
            // images, (50, 50) only the panel and (900, 500) neither.
            _button = Panel(_back, "Button", 100, 100, 100, 100);
        });
    }

    private static MyEventSystem Events => MyEventSystem.Instance!;

    [Theory]
    [InlineData(150, 150, 2)]
    [InlineData(50, 50, 1)]
    [InlineData(900, 500, 0)]
    public void CountsTheWidgetsUnderTheMouse(float x, float y, int count)
    {
        Mouse(x, y);

        Assert.True(Events.IsOverObjectCount(count));
        Assert.Equal(count, Events.m_raycastCount);
        Assert.Equal(count > 0, Events.m_isOverGameUI);
    }

    [Fact]
    public void OneObjectNeedsTheTargetToBeTheOnlyHit()
    {
        Mouse(50, 50);
        Assert.True(Events.IsOverOneObjectUI(_back.GameObject));
        Assert.True(Events.IsOverObjectUI(_back.GameObject));

        Mouse(150, 150);
        // The panel is still under the mouse here, but the button is hit as well, so it is no
        // longer the only one.
        Assert.False(Events.IsOverOneObjectUI(_back.GameObject));
        Assert.True(Events.IsOverObjectUI(_button.GameObject));
        Assert.False(Events.IsOverObjectUI(null));
    }

    [Fact]
    public void TheFirstFingerCountsBeforeTheMouse()
    {
        // Set without running a frame. The mouse is over nothing, so the two hits below can only
        // come from the finger.
        Devices.MousePosition = new System.Numerics.Vector2(900, 500);
        Fingers((3, 150, 150));

        Assert.True(Events.IsOverObjectCount(2));
        Assert.True(Events.m_isOverGameUI);
    }

    [Fact]
    public void ACapturedMousePointsAtNothing()
    {
        // Must come before Mouse, which runs the frame; uncaptured, this point would give two
        // hits.
        Input.CursorCaptured = true;
        Mouse(150, 150);

        Assert.True(Events.IsOverObjectCount(0));
        Assert.False(Events.m_isOverGameUI);
    }

    [Fact]
    public void ThePhysicsStepLeavesNoHitsBehind()
    {
        Mouse(150, 150);
        Assert.True(Events.m_isOverGameUI);
        // The flag outlives the frame but the hit list does not, so callers should read the flag
        // or count instead of the list.
        Assert.Empty(Events.raycastResults);
    }
}

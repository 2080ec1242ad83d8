/*
 * Checks how anchors, pivot, size and position become rectangles, both in canvas units and in
 * screen pixels after scaling. The expected numbers fit a 1280 by 720 reference size with y
 * running upwards from the bottom edge. Place sets the five layout values of a rectangle in one
 * call, UiScreen.SetSize changes the window, and the results are read from ScreenRect, Rect or the
 * pivot's screen position.
 */
using System.Numerics;
using Brickfire.Engine.UI;

namespace Brickfire.Engine.Tests.UI;

public class AnchorTests : UiFixture
{
    /// <summary>
    /// Layout name, window width and height, then the expected x, y, width and height in pixels.
    /// The scale is 1 at 1280x720, 1.5 at 1920x1080 and about 0.7217 at 800x600, so the stretch's
    /// left inset of 10 becomes 10, 15 and 7.22.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float> Layouts => new()
    {
        { "stretch", 1280, 720, 10, 40, 1250, 650 },
        { "stretch", 1920, 1080, 15, 60, 1875, 975 },
        { "stretch", 800, 600, 7.22f, 28.87f, 778.35f, 549.48f },
        { "topLeft", 1280, 720, 16, 654, 200, 50 },
        { "topLeft", 1920, 1080, 24, 981, 300, 75 },
        { "topLeft", 800, 600, 11.55f, 552.37f, 144.34f, 36.08f },
        { "bottomRight", 1280, 720, 1172, 8, 100, 100 },
        { "bottomRight", 1920, 1080, 1758, 12, 150, 150 },
        { "bottomRight", 800, 600, 722.06f, 5.77f, 72.17f, 72.17f },
        { "centre", 1280, 720, 490, 360, 300, 100 },
        { "centre", 1920, 1080, 735, 540, 450, 150 },
        { "centre", 800, 600, 291.75f, 300, 216.51f, 72.17f },
        { "topBar", 1280, 720, 20, 660, 1240, 60 },
        { "topBar", 1920, 1080, 30, 990, 1860, 90 },
        { "topBar", 800, 600, 14.43f, 556.7f, 771.13f, 43.3f },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rectangles_keep_their_anchoring_when_the_window_changes(string layout, int width, int height,
        float x, float y, float w, float h)
    {
        var canvas = NewCanvas();
        var rect = UiObjects.CreateChild(canvas, layout);
        switch (layout)
        {
            case "stretch":
                // Insets are canvas units: at 1280x720 the width is 1280 - 10 - 20 = 1250, the
                // height is 720 - 30 - 40 = 650, and y is the bottom inset, 40.
                rect.Stretch(left: 10, right: 20, top: 30, bottom: 40);
                break;
            case "topLeft":
                // The pivot is the top left corner, 16 below the top edge, so the lower edge is at
                // 720 - 16 - 50 = 654.
                Place(rect, new(0, 1), new(0, 1), new(0, 1), new(200, 50), new(16, -16));
                break;
            case "bottomRight":
                Place(rect, new(1, 0), new(1, 0), new(1, 0), new(100, 100), new(-8, 8));
                break;
            case "centre":
                // The pivot sits 50 above the middle: x = 640 - 150 = 490 and y = 360 + 50 - 50 =
                // 360.
                Place(rect, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(300, 100), new(0, 50));
                break;
            case "topBar":
                // Where the anchors span the parent, the size is added to that span: 1280 - 40 =
                // 1240 wide, leaving 20 on either side.
                Place(rect, new(0, 1), new(1, 1), new(0.5f, 1), new(-40, 60), Vector2.Zero);
                break;
        }
        // The window changes after the layout is set, so the rectangle must follow without being
        // placed again.
        UiScreen.SetSize(width, height);

        var screen = rect.ScreenRect;
        Assert.Equal(x, screen.X, 0.02f);
        Assert.Equal(y, screen.Y, 0.02f);
        Assert.Equal(w, screen.Width, 0.02f);
        Assert.Equal(h, screen.Height, 0.02f);
    }

    /// <summary>
    /// At 800x600 the width ratio is 800 / 1280 = 0.625 and the height ratio 600 / 720 = 0.83333. A
    /// match of 0 takes the first and 1 the second; 0.5 gives their geometric mean, sqrt(0.625 *
    /// 0.83333) = 0.72169, not the plain average 0.72917.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.625f)]
    [InlineData(1f, 0.83333f)]
    [InlineData(0.5f, 0.72169f)]
    public void The_scale_matches_width_height_or_a_blend(float match, float expected)
    {
        var canvas = NewCanvas();
        canvas.MatchWidthOrHeight = match;
        UiScreen.SetSize(800, 600);
        Assert.Equal(expected, canvas.ScaleFactor, 0.0001f);
    }

    [Fact]
    public void Offsets_and_edge_placement_agree_with_the_rectangle()
    {
        var canvas = NewCanvas();
        var parent = UiObjects.CreateChild(canvas, "parent", new Vector2(400, 300));
        var child = UiObjects.CreateChild(parent, "child");
        // An off-centre pivot, so that edge placement which forgot the pivot would miss the
        // expected edges.
        child.Pivot = new Vector2(0.3f, 0.8f);
        child.SetInsetAndSize(RectEdge.Right, 10, 50);
        child.SetInsetAndSize(RectEdge.Top, 20, 30);
        var parentRect = parent.Rect;
        Assert.Equal(parentRect.XMax - 10, child.Rect.XMax, 0.001f);
        Assert.Equal(parentRect.YMax - 20, child.Rect.YMax, 0.001f);
        Assert.Equal(new Vector2(50, 30), child.Rect.Size);

        child.StretchHorizontally(5, 15);
        Assert.Equal(parentRect.X + 5, child.Rect.X, 0.001f);
        Assert.Equal(parentRect.XMax - 15, child.Rect.XMax, 0.001f);

        // Moves the left edge from 5 to 1 while the right edge stays 15 in, so the width grows by
        // 4 instead of the rectangle shifting.
        child.OffsetMin = new Vector2(1, 2);
        Assert.Equal(parentRect.X + 1, child.Rect.X, 0.001f);
        Assert.Equal(parentRect.XMax - 15, child.Rect.XMax, 0.001f);
    }

    [Fact]
    public void A_rectangle_can_be_moved_to_a_screen_point_on_a_scaled_canvas()
    {
        var canvas = NewCanvas();
        var ring = UiObjects.CreateChild(canvas, "ring", new Vector2(200, 200));
        Place(ring, Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), new(200, 200), new(150, 150));
        UiScreen.SetSize(1920, 1080);
        // 150 canvas units at scale 1.5 are 225 pixels.
        Assert.Equal(new Vector2(225, 225), ring.PivotScreenPosition);

        ring.PivotScreenPosition = new Vector2(600, 300);
        Assert.Equal(600, ring.PivotScreenPosition.X, 0.001f);
        Assert.Equal(300, ring.PivotScreenPosition.Y, 0.001f);
        // Setting the screen point divides by the scale: 600 / 1.5 = 400 and 300 / 1.5 = 200.
        Assert.Equal(new Vector2(400, 200), ring.AnchoredPosition);
        // Local points count from the lower left corner, not the pivot. The pixel is (350, 125) in
        // canvas units and the corner is (400 - 100, 200 - 100) = (300, 100), which leaves (50,
        // 25).
        Assert.Equal(new Vector2(50, 25), ring.ScreenToLocal(new Vector2(525, 187.5f)));
    }

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}

/*
 * Checks ChunkVisibility's culling from both sides: random boxes with a point on screen must be
 * kept, and hand-placed boxes out of reach must be dropped. Both tests use one camera, raised,
 * tilted and turned, and the camera's own viewport projection serves as the reference for what is
 * on screen.
 */
using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.World;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Window.Tests.World;

public sealed class ChunkVisibilityTests : IDisposable
{
    private const float ViewDistance = 120f;

    private readonly Camera _camera;

    public ChunkVisibilityTests()
    {
        EngineLoop.Reset();
        Overlay.ScreenWidth = 1280;
        Overlay.ScreenHeight = 720;
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.SetPositionAndRotation(new Vector3(40, 20, 40), Euler.FromEuler(20, 35, 0));
        _camera = o.AddComponent<Camera>();
        _camera.FieldOfView = 60;
    }

    // Any box with a point on screen (inside the view distance) must be kept.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_chunk_with_a_point_on_screen_is_dropped(int seed)
    {
        var random = new Random(seed);
        var view = new ChunkVisibility(_camera, ViewDistance);
        for (var n = 0; n < 300; n++)
        {
            var min = new Vector3(random.Next(-80, 160), random.Next(-40, 80), random.Next(-80, 160));
            var bounds = new MapBox(min, min + new Vector3(16, 16, 16));
            // Only a wrong drop fails; keeping a box that is not on screen is allowed here.
            if (AnyPointOnScreen(bounds)) Assert.True(view.Sees(bounds), $"dropped a chunk on screen at {min}");
        }
    }

    /// <summary>
    /// At depth 40 the 60 degree view reaches 23 units up and 41 sideways, about 47 to the corner.
    /// A box 45 up is therefore off screen though within a cone through the corners.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 30f, true)]    // straight ahead
    [InlineData(0f, 0f, -30f, false)]  // behind
    [InlineData(0f, 0f, 200f, false)]  // past the view distance
    [InlineData(0f, 0f, 0f, true)]     // around the eye
    [InlineData(70f, 0f, 40f, false)]  // right of the right edge
    [InlineData(0f, 45f, 40f, false)]  // above the top edge, yet inside a cone around the screen's diagonal
    [InlineData(30f, 0f, 40f, true)]   // straddling the right edge
    public void A_chunk_is_kept_only_where_the_view_can_reach(float right, float up, float forward, bool seen)
    {
        var t = _camera.Transform;
        var centre = t.Position + t.Right * right + t.Up * up + t.Forward * forward;
        var bounds = new MapBox(centre - new Vector3(4), centre + new Vector3(4));

        Assert.Equal(seen, new ChunkVisibility(_camera, ViewDistance).Sees(bounds));
    }

    /// <summary>
    /// Samples a grid of 7 by 7 by 7 points, corners included. It can miss a sliver between
    /// samples, so false does not prove the box is off screen.
    /// </summary>
    private bool AnyPointOnScreen(MapBox bounds)
    {
        const int steps = 6;
        for (var i = 0; i <= steps; i++)
        for (var j = 0; j <= steps; j++)
        for (var k = 0; k <= steps; k++)
        {
            var p = bounds.Min + bounds.Size * new Vector3(i, j, k) / steps;
            var v = _camera.WorldToViewportPoint(p);
            // The depth check comes first because a point behind the eye can also project into the
            // 0 to 1 range.
            if (v.Z > 0 && v.X is >= 0 and <= 1 && v.Y is >= 0 and <= 1 && Vector3.Distance(p, _camera.Transform.Position) < ViewDistance) return true;
        }
        return false;
    }

    public void Dispose() => EngineLoop.Reset();
}

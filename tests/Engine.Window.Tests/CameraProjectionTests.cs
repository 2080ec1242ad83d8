/*
 * Checks that Camera's conversions between world, screen and viewport agree with Raylib's
 * projection and with one another. The constructor resets the engine's static state, fixes the
 * screen at 1280 by 720 and places a tilted, turned camera, so no test passes merely because the
 * axes line up. xUnit builds a new instance for each test case, and Dispose clears the state again
 * so that no tagged camera outlives its test.
 */
using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window;
using Raylib_cs;
using Camera = Brickfire.Engine.Rendering.Camera;

namespace Brickfire.Engine.Window.Tests;

/// <summary>The camera's own maths (rays, screen points) must agree with what the renderer draws through Raylib.</summary>
public sealed class CameraProjectionTests : IDisposable
{
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        EngineLoop.Reset();
        Overlay.ScreenWidth = 1280;
        Overlay.ScreenHeight = 720;
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.SetPositionAndRotation(new Vector3(2, 3, -6), Euler.FromEuler(15, 30, 0));
        _camera = o.AddComponent<Camera>();
        _camera.FieldOfView = 55;
    }

    public static TheoryData<float, float, float> WorldPoints => new()
    {
        { 0, 0, 0 },
        { 5, 1, 2 },
        { -3, 4, 8 },
        { 4, -1, -1 },
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void A_world_point_lands_on_the_pixel_raylib_draws_it_on(float x, float y, float z)
    {
        var world = new Vector3(x, y, z);

        var ours = _camera.WorldToScreenPoint(world);
        var raylib = Raylib.GetWorldToScreenEx(RaylibSpace.ToRaylib(world), SceneRenderer.ToRaylib(_camera), 1280, 720);

        Assert.True(ours.Z > 0, "the test points lie in front of the camera");
        Assert.Equal(raylib.X, ours.X, 1);
        Assert.Equal(720 - raylib.Y, ours.Y, 1); // Raylib counts rows from the top, screen points from the bottom
    }

    [Fact]
    public void Right_up_and_forward_of_the_camera_show_right_high_and_centred()
    {
        var t = _camera.Transform;
        // At depth 10 with a 55 degree vertical view, half the screen is 10 * tan(27.5°) = 5.2
        // units high, so one unit covers about 69 pixels: X near 709 and Y near 429.
        var ahead = t.Position + t.Forward * 10;

        var centre = _camera.WorldToScreenPoint(ahead);
        var right = _camera.WorldToScreenPoint(ahead + t.Right);
        var up = _camera.WorldToScreenPoint(ahead + t.Up);

        Assert.Equal(640, centre.X, 2);
        Assert.Equal(360, centre.Y, 2);
        Assert.Equal(10, centre.Z, 3);
        Assert.True(right.X > 700);
        Assert.True(up.Y > 400);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(0.95f, 0.2f)]
    public void The_ray_through_a_viewport_point_passes_through_what_is_seen_there(float vx, float vy)
    {
        var ray = _camera.ViewportPointToRay(new Vector2(vx, vy));

        var seen = _camera.WorldToViewportPoint(ray.GetPoint(20));

        Assert.Equal(vx, seen.X, 3);
        Assert.Equal(vy, seen.Y, 3);
        // The ray starts on the near plane, so it is the depth along Forward that equals
        // NearClipPlane; the straight distance from the eye is longer for points off the centre.
        Assert.Equal(_camera.NearClipPlane, Vector3.Dot(ray.Origin - _camera.Transform.Position, _camera.Transform.Forward), 4);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it()
    {
        // Enabled but not tagged, so it must not be picked even when the tagged camera is switched
        // off.
        var other = new SceneObject("Spare").AddComponent<Camera>();

        Assert.Same(_camera, Camera.Main);
        _camera.Enabled = false;
        Assert.Null(Camera.Main);
        other.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(other, Camera.Main);
    }

    public void Dispose() => EngineLoop.Reset();
}

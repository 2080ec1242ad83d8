using System.Numerics;
using Brickfire.Engine.Rendering;
using Raylib_cs;

namespace Brickfire.Engine.Window.Tests;

/// <summary>The sky is laid behind what the opaque passes drew, on the real GL.</summary>
public sealed class SkyPainterTests
{
    [WindowFact]
    public void The_gradient_fills_only_the_pixels_that_nothing_covers()
    {
        using var window = new TestWindow("sky");
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.Transform.Position = Vector3.Zero;

        Raylib.BeginDrawing();
        SkyPainter.Clear(camera);
        Raylib.BeginMode3D(SceneRenderer.ToRaylib(camera));
        // A box straight ahead, round the middle of the screen, in Raylib's mirrored z.
        Raylib.DrawCube(new Vector3(0, 0, -5), 1, 1, 1, Raylib_cs.Color.Red);
        SkyPainter.PaintBehind(camera, 240);
        Raylib.EndMode3D();
        var screen = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            var box = Raylib.GetImageColor(screen, 160, 120);
            Assert.Equal((230, 41, 55), (box.R, box.G, box.B));
            // A level eye puts the horizon on the middle row: just above it the haze, at the top the sky.
            AssertNear(camera.HorizonColour, Raylib.GetImageColor(screen, 10, 117));
            var top = Raylib.GetImageColor(screen, 10, 0);
            Assert.True(top.B - top.R > 100, $"the top row is sky blue, got {top.R} {top.G} {top.B}");
        }
        finally
        {
            Raylib.UnloadImage(screen);
        }
    }

    private static void AssertNear(Rendering.Color expected, Raylib_cs.Color actual)
    {
        var e = RaylibSpace.ToRaylib(expected);
        var off = Math.Max(Math.Abs(e.R - actual.R), Math.Max(Math.Abs(e.G - actual.G), Math.Abs(e.B - actual.B)));
        Assert.True(off <= 6, $"expected about {e.R} {e.G} {e.B}, got {actual.R} {actual.G} {actual.B}");
    }
}

/*
 * Paints frames with the window runner's FramePainter and checks pixels read back from the screen.
 * A test calls Open first, which resets the engine loop and sets up the camera, then adds flames,
 * blocks or a canvas, and hands Paint a function that samples the image. Objects go through Made
 * so that Dispose can switch them off, because the window outlives each test and a leftover object
 * could show in the next one's frame.
 */
using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Engine.Window.Particles;
using Raylib_cs;
using Image = Brickfire.Engine.UI.Image;

namespace Brickfire.Engine.Window.Tests;

/// <summary>
/// A whole frame as the window runner paints it, on the real GL: effects lie in the world, under the
/// interface. One window serves the class (opening and closing windows over and over is what shakes
/// the virtual display); each test's objects are switched off after it.
/// </summary>
public sealed class FramePainterTests : IClassFixture<FramePainterTests.SharedWindow>, IDisposable
{
    private readonly List<SceneObject> _made = new();
    private Frame? _frame;

    /// <summary>The class's window, opened only where there is a display.</summary>
    public sealed class SharedWindow : IDisposable
    {
        /// <summary>
        /// The fixture is also built for the plain theory on NearFade, which needs no window, so a
        /// missing display must leave this null instead of failing.
        /// </summary>
        private readonly TestWindow? _window =
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? null : new TestWindow("frame");

        public void Dispose() => _window?.Dispose();
    }

    private Frame Open()
    {
        EngineLoop.Reset();
        _frame = new Frame(Made(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }));
        return _frame;
    }

    private SceneObject Made(SceneObject o)
    {
        _made.Add(o);
        return o;
    }

    public void Dispose()
    {
        // Null when the test never called Open.
        _frame?.Dispose();
        foreach (var o in _made) o.SetActive(false);
    }

    private static readonly Rendering.Color Fire = Rendering.Color.FromBytes(255, 140, 40);
    private static readonly (int, int, int) FireRgb = (255, 140, 40);

    [WindowFact]
    public void Fire_filling_the_view_stays_under_a_button_of_the_interface()
    {
        var frame = Open();
        // At depth 5 a 60 degree view spans about 2 * 5 * tan(30°) = 5.8 units, so a flame of size
        // 40 covers it all.
        Flame(new Vector3(0, 0, 5), size: 40f);
        var canvas = UiObjects.CreateCanvas("HUD");
        Made(canvas.GameObject);
        var rect = UiObjects.CreateChild(canvas, "Pause", new Vector2(200, 200));
        // Anchors and pivot at one pin the button to the upper right corner. Pixel (309, 10) falls
        // inside it and (100, 160) to its left, where the fire must show.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.GameObject.AddComponent<Image>().Color = Rendering.Color.White;

        var (button, middle) = frame.Paint(screen => (Rgb(screen, 309, 10), Rgb(screen, 100, 160)));

        Assert.Equal((255, 255, 255), button);
        Assert.Equal(FireRgb, middle);
    }

    [WindowFact]
    public void A_blast_at_the_eye_is_not_painted_over_the_view()
    {
        var frame = Open();
        var flame = Flame(new Vector3(0, 0, NearFade.Hidden * 0.5f), size: 2f);
        Assert.NotEqual(FireRgb, frame.Paint(Middle));

        flame.Transform.Position = new Vector3(0, 0, NearFade.Solid + 1f);
        // Particles simulated in world space stay where they were emitted, so moving the object is
        // not enough: the old one is cleared and a new one emitted at the new depth.
        flame.Clear();
        flame.Emit(1);
        Assert.Equal(FireRgb, frame.Paint(Middle));
    }

    [WindowFact]
    public void A_faded_model_hides_nothing_behind_it_and_a_hidden_one_is_not_drawn()
    {
        var frame = Open();
        // The near one comes first in the list: faded, it must still not hide the far one.
        var near = Block(new Vector3(0, 0, 4), Rendering.Color.White);
        Block(new Vector3(0, 0, 8), Rendering.Color.Blue);

        Assert.Equal((255, 255, 255), frame.Paint(Middle));
        near.Opacity = 0f;
        Assert.Equal((0, 0, 255), frame.Paint(Middle));
        near.Opacity = 0.5f;
        // Half white over blue gives red near 0.5 * 255 = 127, while blue stays 255 because both
        // blocks have it in full. Had the near block hidden the far one, the background would have
        // been mixed in instead.
        var (r, _, b) = frame.Paint(Middle);
        Assert.InRange(r, 100, 160);
        Assert.Equal(255, b);
    }

    /// <summary>
    /// Both limits are exact: nothing shows at Hidden and everything at Solid. A NaN depth counts
    /// as hidden.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(NearFade.Hidden, 0f)]
    [InlineData(NearFade.Solid, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Effects_fade_in_from_the_eye_outward(float depth, float share)
    {
        Assert.Equal(share, NearFade.Share(depth));
        var between = NearFade.Share((NearFade.Hidden + NearFade.Solid) / 2f);
        Assert.InRange(between, 0.4f, 0.6f);
    }

    private BoxModel Block(Vector3 at, Rendering.Color colour)
    {
        var model = Made(new SceneObject("Block")).AddComponent<BoxModel>();
        // Lighting would shade the colour, and the tests compare exact pixel values.
        model.Unlit = true;
        model.Boxes.Add(Box.Coloured(at, new Vector3(4, 4, 1), colour));
        return model;
    }

    private ParticleSystem Flame(Vector3 at, float size)
    {
        var o = Made(new SceneObject("Fire"));
        o.Transform.Position = at;
        var fire = o.AddComponent<ParticleSystem>();
        // The single particle comes from Emit alone; with no speed and a lifetime of 100 it stays
        // put while the frame is painted.
        fire.PlayOnAwake = false;
        fire.SimulationSpace = ParticleSimulationSpace.World;
        fire.StartSpeed = 0f;
        fire.StartLifetime = 100f;
        fire.StartSize = size;
        fire.StartColour = Fire;
        fire.Emit(1);
        return fire;
    }

    private static (int, int, int) Middle(Raylib_cs.Image screen) => Rgb(screen, 160, 120);

    private static (int, int, int) Rgb(Raylib_cs.Image screen, int x, int y)
    {
        var c = Raylib.GetImageColor(screen, x, y);
        return (c.R, c.G, c.B);
    }

    /// <summary>The runner's own painter behind a camera at the origin looking along +z; each paint is read back.</summary>
    private sealed class Frame : IDisposable
    {
        private readonly TextureCache _textures = new();
        private readonly FontSet _fonts = new();
        private readonly SceneRenderer _scene;
        private readonly FramePainter _painter;

        public Frame(SceneObject eye)
        {
            var camera = eye.AddComponent<Camera>();
            camera.FieldOfView = 60;
            camera.Transform.Position = Vector3.Zero;
            var text = new TextPainter(_fonts);
            _scene = new SceneRenderer(_textures, text);
            _painter = new FramePainter(_scene, new OverlayPainter(text));
        }

        public T Paint<T>(Func<Raylib_cs.Image, T> read)
        {
            Raylib.BeginDrawing();
            _painter.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Raylib queues draw calls, so the batch is flushed before the screen is read, or the
            // last shapes could be missing. The read comes before EndDrawing, which swaps the
            // buffers.
            Rlgl.DrawRenderBatchActive();
            var screen = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            // The image is freed even when the reader throws, so a reader must return plain values
            // and not keep the image.
            try { return read(screen); }
            finally { Raylib.UnloadImage(screen); }
        }

        public void Dispose()
        {
            UI.CanvasDrawer.Unload();
            // The scene renderer goes before the fonts and textures it was built on.
            _scene.Dispose();
            _fonts.Dispose();
            _textures.Dispose();
        }
    }
}

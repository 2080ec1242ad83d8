using System.Numerics;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Engine.Window.Particles;
using Raylib_cs;
using Image = Brickfire.Engine.UI.Image;

namespace Brickfire.Engine.Window.Tests;

/// <summary>A whole frame as the window runner paints it, on the real GL: effects lie in the world, under the interface.</summary>
public sealed class FramePainterTests
{
    private static readonly Rendering.Color Fire = Rendering.Color.FromBytes(255, 140, 40);

    [WindowFact]
    public void Fire_filling_the_view_stays_under_a_button_of_the_interface()
    {
        using var window = new TestWindow("frame");
        LookAlongZ();
        Flame(new Vector3(0, 0, 5), size: 40f);
        var canvas = UiObjects.CreateCanvas("HUD");
        var rect = UiObjects.CreateChild(canvas, "Pause", new Vector2(200, 200));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.GameObject.AddComponent<Image>().Color = Rendering.Color.White;

        var (button, middle) = Paint(screen => (
            Raylib.GetImageColor(screen, 319 - 10, 10),
            Raylib.GetImageColor(screen, 100, 160)));

        Assert.Equal((255, 255, 255), (button.R, button.G, button.B));
        Assert.Equal((255, 140, 40), (middle.R, middle.G, middle.B));
    }

    [WindowFact]
    public void A_blast_at_the_eye_is_not_painted_over_the_view()
    {
        using var window = new TestWindow("frame");
        LookAlongZ();
        var flame = Flame(new Vector3(0, 0, ParticlePainter.NearHidden * 0.5f), size: 2f);
        var atTheEye = Paint(screen => Raylib.GetImageColor(screen, 160, 120));
        Assert.NotEqual((255, 140, 40), (atTheEye.R, atTheEye.G, atTheEye.B));

        flame.Transform.Position = new Vector3(0, 0, ParticlePainter.NearSolid + 1f);
        flame.Clear();
        flame.Emit(1);
        var further = Paint(screen => Raylib.GetImageColor(screen, 160, 120));
        Assert.Equal((255, 140, 40), (further.R, further.G, further.B));
    }

    [Theory]
    [InlineData(1f, 255, 255, 255)]
    [InlineData(0f, 0, 0, 255)]
    public void A_faded_model_hides_nothing_behind_it_and_a_hidden_one_is_not_drawn(float opacity, int r, int g, int b)
    {
        using var window = new TestWindow("frame");
        LookAlongZ();
        // The near one comes first in the list: faded, it must still not hide the far one.
        var near = Block(new Vector3(0, 0, 4), Rendering.Color.White);
        Block(new Vector3(0, 0, 8), Rendering.Color.Blue);
        near.Opacity = opacity;

        var middle = Paint(screen => Raylib.GetImageColor(screen, 160, 120));
        Assert.Equal((r, g, b), (middle.R, middle.G, middle.B));

        near.Opacity = 0.5f;
        var half = Paint(screen => Raylib.GetImageColor(screen, 160, 120));
        Assert.InRange(half.R, 100, 160);
        Assert.Equal(255, half.B);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(ParticlePainter.NearHidden, 0f)]
    [InlineData(ParticlePainter.NearSolid, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Particles_fade_in_from_the_eye_outward(float depth, float share)
    {
        Assert.Equal(share, ParticlePainter.NearFade(depth));
        var between = ParticlePainter.NearFade((ParticlePainter.NearHidden + ParticlePainter.NearSolid) / 2f);
        Assert.InRange(between, 0.4f, 0.6f);
    }

    private static void LookAlongZ()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.Transform.Position = Vector3.Zero;
    }

    private static BoxModel Block(Vector3 at, Rendering.Color colour)
    {
        var model = new SceneObject("Block").AddComponent<BoxModel>();
        model.Unlit = true;
        model.Boxes.Add(Box.Coloured(at, new Vector3(4, 4, 1), colour));
        return model;
    }

    private static ParticleSystem Flame(Vector3 at, float size)
    {
        var o = new SceneObject("Fire");
        o.Transform.Position = at;
        var fire = o.AddComponent<ParticleSystem>();
        fire.PlayOnAwake = false;
        fire.SimulationSpace = ParticleSimulationSpace.World;
        fire.StartSpeed = 0f;
        fire.StartLifetime = 100f;
        fire.StartSize = size;
        fire.StartColour = Fire;
        fire.Emit(1);
        return fire;
    }

    // Paints one frame through the runner's own painter and reads it back.
    private static T Paint<T>(Func<Raylib_cs.Image, T> read)
    {
        using var textures = new TextureCache();
        using var fonts = new FontSet();
        var text = new TextPainter(fonts);
        using var scene = new SceneRenderer(textures, text);
        var frame = new FramePainter(scene, new OverlayPainter(text));
        Raylib.BeginDrawing();
        frame.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        var screen = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try { return read(screen); }
        finally
        {
            Raylib.UnloadImage(screen);
            UI.CanvasDrawer.Unload();
        }
    }
}

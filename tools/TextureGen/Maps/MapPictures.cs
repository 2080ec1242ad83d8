using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>
/// A map's menu preview (a bright aerial view of the playing area) and its loading picture (a
/// wider view of the same place in the map's mood, the lower fifth left calm for a progress bar).
/// </summary>
public static class MapPictures
{
    public const int PreviewWidth = 256, PreviewHeight = 144;
    public const int LoadingWidth = 640, LoadingHeight = 360;
    private static readonly Rgba Calm = Rgba.Hex("#101418");

    public static Canvas Preview(Func<int, VoxelWorld> build, MapMood mood)
    {
        var canvas = Sky(PreviewWidth, PreviewHeight, Rgba.Lerp(mood.SkyTop, Rgba.Hex("#8CC4F0"), 0.7f), Rgba.Hex("#D8ECF8"));
        new IsometricView(4).Draw(canvas, build(28), PreviewWidth / 2, 86);
        return canvas;
    }

    public static Canvas Loading(Func<int, VoxelWorld> build, MapMood mood)
    {
        var canvas = Sky(LoadingWidth, LoadingHeight, mood.SkyTop, mood.SkyHorizon);
        StarField(canvas, mood.Stars);
        var lights = new IsometricView(6).Draw(canvas, build(56), LoadingWidth / 2, 176, mood.Grade, MapColours.Lamp);
        foreach (var (lx, ly) in lights) Glow(canvas, lx, ly, 56);
        var calmFrom = LoadingHeight * 4 / 5;
        canvas.Paint((x, y) =>
        {
            var pixel = canvas[x, y];
            var fade = Math.Clamp((y - (calmFrom - 48)) / 48f, 0, 1);
            var dx = (x - LoadingWidth / 2f) / LoadingWidth;
            var dy = (y - LoadingHeight * 0.4f) / LoadingHeight;
            var vignette = 1 - Math.Clamp((dx * dx + dy * dy) * 1.6f, 0, 0.45f);
            return Rgba.Lerp(pixel.Shade(vignette), Calm, fade * fade * (3 - 2 * fade));
        });
        return canvas;
    }

    // A soft warm halo round a lamp, strongest at its centre.
    private static void Glow(Canvas canvas, int cx, int cy, int radius)
    {
        for (var y = cy - radius; y <= cy + radius; y++)
        for (var x = cx - radius; x <= cx + radius; x++)
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / radius;
            if (d < 1) canvas.Blend(x, y, MapColours.Lamp, 0.45f * (1 - d) * (1 - d));
        }
    }

    // Stars thin out toward the horizon; a few are brighter than the rest.
    private static void StarField(Canvas canvas, float density)
    {
        var noise = new Noise(3);
        for (var y = 0; y < canvas.Height / 2; y++)
        for (var x = 0; x < canvas.Width; x++)
            if (noise.Hash(x, y) < density * (1 - 2f * y / canvas.Height))
                canvas.Blend(x, y, Rgba.Hex("#FFFFFF"), 0.4f + 0.6f * noise.Hash(x, y, 1));
    }

    private static Canvas Sky(int width, int height, Rgba top, Rgba horizon)
    {
        var canvas = new Canvas(width, height);
        canvas.Paint((_, y) => Rgba.Lerp(top, horizon, MathF.Min(1, y / (height * 0.55f))));
        return canvas;
    }
}

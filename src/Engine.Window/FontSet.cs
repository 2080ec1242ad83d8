using System.Numerics;
using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// The game's fonts (content/fonts), rasterised on demand at a few sizes so text stays sharp from
/// small labels to the title. Falls back to Raylib's built-in font when the files are missing.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const string RegularPath = "fonts/DejaVuSans.ttf";
    private const string BoldPath = "fonts/DejaVuSans-Bold.ttf";
    private static readonly int[] Sizes = { 12, 16, 20, 24, 32, 48, 64, 96, 128 };

    // Latin-1 and Latin Extended-A cover the nicknames and translations we ship.
    private static readonly int[] Codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 224)).ToArray();

    private readonly Dictionary<(bool Bold, int Size), Font> _fonts = new();
    private bool _warned;

    public Font Get(float pixelSize, bool bold)
    {
        var size = Sizes.FirstOrDefault(s => s >= pixelSize, Sizes[^1]);
        if (_fonts.TryGetValue((bold, size), out var font)) return font;
        font = Load(bold ? BoldPath : RegularPath, size);
        _fonts[(bold, size)] = font;
        return font;
    }

    /// <summary>Spacing between letters that reads well with DejaVu at any size.</summary>
    public static float Spacing(float pixelSize) => pixelSize / 24f;

    public Vector2 Measure(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(Get(pixelSize, bold), text, pixelSize, Spacing(pixelSize));

    private Font Load(string contentPath, int size)
    {
        var path = ContentPaths.Exists(contentPath) ? ContentPaths.Resolve(contentPath) : null;
        if (path != null)
        {
            // Raylib warns about every glyph a little taller than the size asked for; that is expected here.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }
        if (!_warned) Log.Warning($"font '{contentPath}' not found in {ContentPaths.Root}; using the built-in font");
        _warned = true;
        return Raylib.GetFontDefault();
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != fallback) Raylib.UnloadFont(f);
        _fonts.Clear();
    }
}

using Brickfire.Engine.Content;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>Textures loaded once by content path ("textures/blocks.png") and kept until the window closes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>The texture, or null when the file is missing or unreadable (logged once, then drawn in colour).</summary>
    public Texture2D? Get(string contentPath)
    {
        if (_textures.TryGetValue(contentPath, out var cached)) return cached;
        var loaded = Load(contentPath);
        _textures[contentPath] = loaded;
        return loaded;
    }

    private static Texture2D? Load(string contentPath)
    {
        string path;
        try { path = ContentPaths.Resolve(contentPath); }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Error($"texture '{contentPath}' not found in {ContentPaths.Root}");
            return null;
        }
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Error($"texture '{contentPath}' could not be read as an image");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}

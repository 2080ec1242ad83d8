using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Textures for images by content name ("ui/button" is content/textures/ui/button.png), plus
/// textures the runner registers under a name (a render target such as the character preview).
/// </summary>
internal sealed class UiTextures(TextureCache cache)
{
    private readonly Dictionary<string, Texture2D> _registered = new(StringComparer.Ordinal);

    public void Register(string name, Texture2D texture) => _registered[name] = texture;

    public void Unregister(string name) => _registered.Remove(name);

    public Texture2D? Get(string name)
    {
        if (_registered.TryGetValue(name, out var t)) return t;
        var file = Path.HasExtension(name) ? name : name + ".png";
        return cache.Get("textures/" + file);
    }
}

namespace Brickfire.Game.Catalogue;

/// <summary>A player body texture; a character's skin is its index in the catalogue's skin list.</summary>
public sealed class SkinData
{
    public string id = "";
    public string title = "";

    /// <summary>Texture name under content/textures, e.g. "skins/soldier".</summary>
    public string texture = "";

    internal void Validate(ContentChecker check, string path)
    {
        check.Text(id, $"{path}.id");
        check.Text(title, $"{path}.title");
        check.Text(texture, $"{path}.texture");
    }
}

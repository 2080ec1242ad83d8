namespace Brickfire.Game.Catalogue;

/// <summary>Anything with an id, a title and an icon that the player can see in a list.</summary>
public abstract class BaseItemData
{
    /// <summary>Unique within its kind; the key of the inventory, the spawn data and the owned-item list.</summary>
    public string id = "";

    public string title = "";

    /// <summary>Texture name under content/textures, e.g. "icons/knife".</summary>
    public string icon = "";

    internal void ValidateBase(ContentChecker check, string path)
    {
        check.Text(id, $"{path}.id");
        check.Text(title, $"{path}.title");
        check.Text(icon, $"{path}.icon");
    }
}

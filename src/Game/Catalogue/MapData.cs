using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>A map offered in the lobby; its scene name is the id by which settings and rooms refer to it.</summary>
public sealed class MapData
{
    /// <summary>Name shown to the player, passed through localisation.</summary>
    public string mapName = "";

    /// <summary>The scene to load; it builds the match from content/maps/&lt;sceneName&gt;.map.</summary>
    public string sceneName = "";

    /// <summary>Texture names under content/textures.</summary>
    public string previewImage = "";
    public string loadingImage = "";

    /// <summary>Room capacity.</summary>
    public byte maxPlayersCount;

    /// <summary>How many bots a room on this map is topped up to.</summary>
    public int maxBotsCount;

    /// <summary>The modes that can be played here (the name is spelled so in saved content).</summary>
    [JsonIgnore] public List<ModeData> avaliableModes = [];

    [JsonInclude, JsonPropertyName("avaliableModes")] internal List<ModeType>? avaliableModeTypes;

    internal void Validate(ContentChecker check, string path)
    {
        check.Text(mapName, $"{path}.mapName");
        check.Text(sceneName, $"{path}.sceneName");
        check.Text(previewImage, $"{path}.previewImage");
        check.Text(loadingImage, $"{path}.loadingImage");
        check.Positive(maxPlayersCount, $"{path}.maxPlayersCount");
        check.NotNegative(maxBotsCount, $"{path}.maxBotsCount");
        check.Require(maxBotsCount < maxPlayersCount, $"{path}.maxBotsCount", "must leave a place for a player");
        check.NotEmpty(avaliableModeTypes, $"{path}.avaliableModes");
    }
}

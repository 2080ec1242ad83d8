using System.Text.Json.Serialization;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Catalogue;

/// <summary>Tuning switches of the running build. Loaded once per process on first access; fields the file leaves out keep these defaults.</summary>
public sealed class GameSettings
{
    public const string FileName = "GameSettings.json";

    private static readonly Lazy<GameSettings> _instance =
        new(() => Load(ContentPaths.ReadText(FileName), GameDataBase.Instance));

    public static GameSettings Instance => _instance.Value;

    /// <summary>Map of the direct test start; written in the file as the map's scene name.</summary>
    [JsonIgnore] public MapData? testMapData;

    [JsonInclude, JsonPropertyName("testMapData")] internal string? testMapSceneName;

    /// <summary>Mode of the direct test start; written in the file as the mode's type name.</summary>
    [JsonIgnore] public ModeData? testModeData;

    [JsonInclude, JsonPropertyName("testModeData")] internal ModeType? testModeType;

    /// <summary>The networking layer runs in offline mode.</summary>
    public bool isOffline;

    /// <summary>Ping in milliseconds above which a match is left.</summary>
    public int pingDisconnect = 500;

    /// <summary>Seconds without input after which a match is left.</summary>
    public int afkTimeDisconnect = 60;

    /// <summary>Bots are spawned wearing armour.</summary>
    public bool IsBotsUseArmor = true;

    /// <summary>Every ranged shot goes exactly through the screen centre.</summary>
    public bool isSniperMode;

    /// <summary>Builds settings from the text of a settings file, resolving the test map and mode in the catalogue.</summary>
    public static GameSettings Load(string text, GameDataBase catalogue, string file = FileName)
    {
        var settings = ContentJson.Deserialize(text, file, CatalogueJsonContext.Default.GameSettings);
        var check = new ContentChecker(file);
        check.Positive(settings.pingDisconnect, nameof(pingDisconnect));
        check.Positive(settings.afkTimeDisconnect, nameof(afkTimeDisconnect));
        if (settings.testMapSceneName != null)
            settings.testMapData = catalogue.GetMapData(settings.testMapSceneName)
                ?? throw check.Fail(nameof(testMapData), $"no map with scene name '{settings.testMapSceneName}' in the catalogue");
        if (settings.testModeType is { } modeType)
        {
            check.Defined(modeType, nameof(testModeData));
            settings.testModeData = catalogue.GetModeData(modeType)
                ?? throw check.Fail(nameof(testModeData), $"no mode of type {modeType} in the catalogue");
        }
        return settings;
    }
}

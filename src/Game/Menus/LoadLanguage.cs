using Brickfire.Engine;
using Brickfire.Engine.Content;

namespace Brickfire.Game.Menus;

/// <summary>Reads the translation table when its scene object is made; a later scene's copy finds it read.</summary>
public sealed class LoadLanguage : Behaviour
{
    /// <summary>The table's text; content/Localization.csv when none is given.</summary>
    public string? languageAsset;

    protected override void Awake() => Load();

    public void Load()
    {
        LocalizationManager.Language = "English";
        if (LocalizationManager.isRead) return;
        LocalizationManager.ReadLocalizationWords(languageAsset ?? ContentPaths.ReadText(LocalizationManager.DefaultTable));
    }
}

using Brickfire.Engine.Content;
using Brickfire.Engine.World;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Skins;
using Brickfire.Game.Menus;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Startup;

/// <summary>
/// Reads every content file up front, as the game will later: the catalogue and settings with the
/// pictures and sounds they name, the translations, the block palette with its atlas, every map of
/// the catalogue and the skins. The game does not start on broken or missing content.
/// </summary>
public static class ContentCheck
{
    public const int BrokenContentExitCode = 1;

    /// <summary>The translation every other language falls back on; the table must have its column.</summary>
    public const string BaseLanguage = "English";

    /// <summary>True when all content reads; otherwise writes one line naming the file, line and field.</summary>
    public static bool Passes(TextWriter error)
    {
        try
        {
            CheckAll();
            return true;
        }
        catch (ContentException e)
        {
            error.WriteLine("Brickfire cannot start: " + e.Message);
            return false;
        }
    }

    private static void CheckAll()
    {
        var catalogue = GameDataBase.Instance;
        _ = GameSettings.Instance;
        catalogue.CheckAssets();
        CheckTranslations();
        var palette = BlockPalette.Load();
        RequireFile(BlockPalette.DescriptionFile, "image", palette.Texture);
        // Building the grid also holds each map to what a map may cost.
        foreach (var map in catalogue.mapsDataList) MapFormat.Load(map.sceneName, palette).BuildGrid(palette);
        // The options and the terms show them; read now so a missing one stops the start, not a click.
        foreach (var policy in Policy.All) _ = ContentPaths.ReadText(policy.File);
        foreach (var skin in SkinLayout.Load().Skins) RequireFile(SkinLayout.LayoutFile, "skins", SkinLayout.SkinTexture(skin));
    }

    private static void CheckTranslations()
    {
        var file = LocalizationManager.DefaultTable;
        var rows = TranslationTable.Parse(ContentPaths.ReadText(file), file);
        if (rows.Count == 0 || !rows[0].Cells.Skip(1).Contains(BaseLanguage))
            throw new ContentException(file, "line 1", $"the header has no '{BaseLanguage}' column");
        LocalizationManager.ReadDefaultTable();
    }

    private static void RequireFile(string file, string field, string named)
    {
        if (!ContentPaths.Exists(named)) throw new ContentException(file, field, $"names {named}, which is missing");
    }
}

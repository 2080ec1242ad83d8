using Brickfire.Engine.Content;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus;

namespace Brickfire.Game.Startup;

/// <summary>Loads the catalogue, settings and translations up front: the game does not start on broken content.</summary>
public static class ContentCheck
{
    public const int BrokenContentExitCode = 1;

    public static bool Passes(TextWriter error)
    {
        try
        {
            _ = GameDataBase.Instance;
            _ = GameSettings.Instance;
            LocalizationManager.ReadDefaultTable();
            return true;
        }
        catch (ContentException e)
        {
            error.WriteLine("Brickfire cannot start: " + e.Message);
            return false;
        }
    }
}

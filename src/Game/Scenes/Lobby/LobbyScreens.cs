using Brickfire.Engine.Logging;

namespace Brickfire.Game.Scenes.Lobby;

/// <summary>
/// How each lobby screen is opened: the screen's builder registers its opener when the lobby is
/// built, and the lobby opens the one the command line asked for as soon as its menu shows.
/// </summary>
public static class LobbyScreens
{
    private static readonly Dictionary<LobbyScreen, Action> Openers = new();

    /// <summary>The screen the command line asked for (--open), or none.</summary>
    public static LobbyScreen? Requested { get; set; }

    public static IEnumerable<string> Names => Enum.GetNames<LobbyScreen>();

    /// <summary>Names only, case ignored: a number is not a screen.</summary>
    public static bool TryParse(string name, out LobbyScreen screen)
    {
        var known = Names.FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
        screen = known != null ? Enum.Parse<LobbyScreen>(known) : default;
        return known != null;
    }

    /// <summary>Registers (or replaces, for a new lobby) the opener of a screen.</summary>
    public static void Register(LobbyScreen screen, Action open) => Openers[screen] = open;

    /// <summary>Opens the requested screen once; a screen nobody registered is logged.</summary>
    public static void OpenRequested()
    {
        if (Requested is not { } screen) return;
        Requested = null;
        if (Openers.TryGetValue(screen, out var open)) open();
        else Log.Error($"The lobby has no {screen} screen to open");
    }

    /// <summary>Forgets the openers of a lobby that is gone.</summary>
    public static void Clear() => Openers.Clear();
}

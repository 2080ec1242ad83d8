using Brickfire.Engine.Prefs;

namespace Brickfire.Game.Match.Seams;

/// <summary>
/// Where the match driver reaches code that comes later: rewards and statistics, the player's loadout,
/// adverts, bots, music, the settings menu, the pointer and the preference store. Each later piece
/// replaces its entry; the defaults log or record.
/// </summary>
public static class MatchSeams
{
    private static readonly LoggingMatchServices DefaultServices = new();

    public static IMatchProgression Progression { get; set; } = new RewardLedger();

    public static IMatchLoadout Loadout { get; set; } = new ProfileLoadout();

    public static IMatchAdverts Adverts { get; set; } = DefaultServices;

    public static IBotSpawner Bots { get; set; } = DefaultServices;

    public static IMatchAudio Audio { get; set; } = DefaultServices;

    /// <summary>Whether the settings menu is open (idle time does not count then).</summary>
    public static Func<bool> IsSettingsMenuOpen { get; set; } = static () => false;

    /// <summary>Shows (true) or hides (false) the pointer.</summary>
    public static Action<bool> SetPointerVisible { get; set; } = static _ => { };

    /// <summary>Writes the preference store to storage.</summary>
    public static Action SavePreferences { get; set; } = Prefs.Save;

    /// <summary>Back to the defaults (each with a fresh record).</summary>
    public static void Reset()
    {
        var services = new LoggingMatchServices();
        Progression = new RewardLedger();
        Loadout = new ProfileLoadout();
        Adverts = services;
        Bots = services;
        Audio = services;
        IsSettingsMenuOpen = static () => false;
        SetPointerVisible = static _ => { };
        SavePreferences = Prefs.Save;
    }
}

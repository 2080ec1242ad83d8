using Brickfire.Engine.Prefs;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Progression.Profile;

/// <summary>
/// The game's wiring of what a match reaches outside itself: rewards and statistics, the player's loadout,
/// adverts, bots, music, the preference store and the game's chance. One set serves the whole game (the
/// launcher, the lobby or a demo fills it in); each match's <see cref="MatchContext"/> takes its parts when
/// the match scene is built. The defaults log or record.
/// </summary>
public sealed class MatchServices
{
    /// <summary>The set the game runs with; a test gives its own.</summary>
    public static MatchServices Game { get; set; } = new();

    public IMatchProgression Progression { get; set; } = new RewardLedger();

    public IMatchLoadout Loadout { get; set; } = new ProfileLoadout();

    public IMatchAdverts Adverts { get; set; }

    public IBotSpawner Bots { get; set; }

    public IMatchAudio Audio { get; set; }

    /// <summary>Writes the preference store to storage.</summary>
    public Action SavePreferences { get; set; } = Prefs.Save;

    /// <summary>The game's chance, also outside a match (room names, hints); each match takes it by default.</summary>
    public MatchRandom Random { get; set; } = new(System.Random.Shared);

    public MatchServices()
    {
        var services = new LoggingMatchServices();
        Adverts = services;
        Bots = services;
        Audio = services;
    }
}

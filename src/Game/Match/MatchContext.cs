using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Match;

/// <summary>
/// What one match owns: the services it reaches (taken from the game's <see cref="MatchServices"/> when
/// the match scene is built), its chance, its bot count, its room clock, the team scores and the HUD's
/// hooks for the fight. The match scene builds one and its driver holds it; a test swaps any part for a fake.
/// </summary>
public sealed class MatchContext
{
    public MatchContext() : this(MatchServices.Game)
    {
    }

    public MatchContext(MatchServices services)
    {
        Progression = services.Progression;
        Loadout = services.Loadout;
        Adverts = services.Adverts;
        Bots = services.Bots;
        Audio = services.Audio;
        SavePreferences = services.SavePreferences;
        Fight = new CombatContext(services.Random);
    }

    /// <summary>The running match's context; outside a match, a fresh one over the game's services that nothing keeps.</summary>
    public static MatchContext Current => RoomSceneManager.Instance?.Context ?? new MatchContext();

    public IMatchProgression Progression { get; set; }

    public IMatchLoadout Loadout { get; set; }

    public IMatchAdverts Adverts { get; set; }

    public IBotSpawner Bots { get; set; }

    public IMatchAudio Audio { get; set; }

    /// <summary>Writes the preference store to storage.</summary>
    public Action SavePreferences { get; set; }

    /// <summary>The part the fight reads.</summary>
    public CombatContext Fight { get; }

    public MatchRandom Random
    {
        get => Fight.Random;
        set => Fight.Random = value;
    }

    /// <summary>Bots kept in the room at the end of a match.</summary>
    public int MaxBots { get; set; }

    /// <summary>The room's shared time, which the jump buffer and the bots' decisions run on.</summary>
    public Func<double> RoomClock
    {
        get => Fight.RoomClock;
        set => Fight.RoomClock = value;
    }

    public TeamScores Scores { get; } = new();

    /// <summary>The local character's team; read by nobody in the game.</summary>
    public Team LocalTeam
    {
        get => Fight.LocalTeam;
        set => Fight.LocalTeam = value;
    }

    /// <summary>While true, hits from team-mates are dropped; the game never switches it on.</summary>
    public bool FriendlyFire
    {
        get => Fight.FriendlyFire;
        set => Fight.FriendlyFire = value;
    }

    public CombatSeams Combat => Fight.Combat;

    public AssistSeams Assist => Fight.Assist;

    /// <summary>Whether the settings menu is open (idle time does not count then).</summary>
    public Func<bool> IsSettingsMenuOpen { get; set; } = static () => false;

    /// <summary>Shows (true) or hides (false) the pointer.</summary>
    public Action<bool> SetPointerVisible { get; set; } = static _ => { };
}

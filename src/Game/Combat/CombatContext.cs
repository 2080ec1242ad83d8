using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Assist;
using Brickfire.Game.Network;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Seams;

namespace Brickfire.Game.Combat;

/// <summary>
/// The part of a match the fight reads: its chance, its room clock, whether team-mates hurt each other and
/// the HUD's hooks for the crosshair, the device and the aim assist. A match's context holds one.
/// </summary>
public sealed class CombatContext(MatchRandom random)
{
    private static Func<CombatContext?> _find = static () => null;

    /// <summary>The running match's; outside a match, a fresh one over the game's chance that nothing keeps.</summary>
    public static CombatContext Current => _find() ?? new CombatContext(MatchServices.Game.Random);

    /// <summary>Sets how the running match's is found; the match driver's type calls it once.</summary>
    public static void FindWith(Func<CombatContext?> find) => _find = find;

    public MatchRandom Random { get; set; } = random;

    /// <summary>The room's shared time, which the jump buffer and the bots' decisions run on.</summary>
    public Func<double> RoomClock { get; set; } = static () => GameNetwork.RoomTime;

    /// <summary>The local character's team; read by nobody in the game.</summary>
    public Team LocalTeam { get; set; }

    /// <summary>While true, hits from team-mates are dropped; the game never switches it on.</summary>
    public bool FriendlyFire { get; set; }

    public CombatSeams Combat { get; } = new();

    public AssistSeams Assist { get; } = new();
}

using Brickfire.Game.Match;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Profile;

namespace Brickfire.Game.Tests.Framework;

/// <summary>
/// Gives the game a fresh set of services for a test's span (code outside a match reads them, and a match
/// scene built meanwhile takes them), and puts the set it found back at the end.
/// </summary>
internal sealed class GameServicesScope : IDisposable
{
    private readonly MatchServices _before = MatchServices.Game;

    private GameServicesScope(MatchServices services)
    {
        Services = services;
        MatchServices.Game = services;
    }

    public MatchServices Services { get; }

    public static GameServicesScope Of(MatchServices services) => new(services);

    public static GameServicesScope Fresh() => new(new MatchServices());

    /// <summary>Fresh services whose chance draws from the source.</summary>
    public static GameServicesScope WithChance(Random source) => new(new MatchServices { Random = new MatchRandom(source) });

    public void Dispose() => MatchServices.Game = _before;
}

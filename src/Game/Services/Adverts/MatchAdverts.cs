using Brickfire.Game.Seams;

namespace Brickfire.Game.Services.Adverts;

/// <summary>
/// The match's advert calls, answered by the house adverts. A match shows none itself: a death
/// leads to the respawn menu, which an advert would cover; the next one waits for the lobby.
/// </summary>
public sealed class MatchAdverts(AdsManager ads) : IMatchAdverts
{
    public void ClearBlackBackground() => ads.BlackBackground = null;

    public void MatchStarted()
    {
        ads.NoteMatchStarted();
        ads.PrepareInterstitial();
    }
}

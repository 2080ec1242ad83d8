using Brickfire.Game.Match.Seams;

namespace Brickfire.Game.Services.Adverts;

/// <summary>The match's advert calls, answered by the house adverts.</summary>
public sealed class MatchAdverts(AdsManager ads) : IMatchAdverts
{
    public void ClearBlackBackground() => ads.BlackBackground = null;

    public void PrepareInterstitial()
    {
        ads.InitInterstitial();
        ads.LoadInterstitial();
    }

    public void ShowInterstitial() => ads.ShowInterstitial();
}

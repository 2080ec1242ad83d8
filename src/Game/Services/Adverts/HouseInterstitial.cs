namespace Brickfire.Game.Services.Adverts;

/// <summary>A full-screen picture advert whose close button comes after a few seconds.</summary>
public sealed class HouseInterstitial : HouseAdvert
{
    public const float DefaultCloseDelay = 3f;

    public HouseInterstitial(string unitId, AdvertLoading loading) : base(unitId, loading) { }

    public float CloseDelay { get; init; } = DefaultCloseDelay;

    /// <summary>The view on screen, while there is one.</summary>
    public InterstitialViewUI? View { get; private set; }

    /// <summary>Shows the loaded advert on the main thread; does nothing when none is loaded.</summary>
    public void Show()
    {
        if (!TakeLoaded()) return;
        View = HouseAdvertViews.BuildInterstitial(HouseAdvertArt.Next(), CloseDelay);
        View.closed += RaiseClosed;
    }
}

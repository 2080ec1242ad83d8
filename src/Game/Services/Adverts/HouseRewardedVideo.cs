namespace Brickfire.Game.Services.Adverts;

/// <summary>A short animated advert that earns its reward only when it plays to the end.</summary>
public sealed class HouseRewardedVideo : HouseAdvert
{
    public const float DefaultLength = 6f;

    public HouseRewardedVideo(string unitId, AdvertLoading loading) : base(unitId, loading) { }

    public float Length { get; init; } = DefaultLength;

    public RewardedVideoViewUI? View { get; private set; }

    public event Action? OnAdOpening;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdFailedToShow;

    /// <summary>Plays the loaded video on the main thread; without one it reports that it failed to show.</summary>
    public void Show()
    {
        if (!TakeLoaded())
        {
            OnAdFailedToShow?.Invoke();
            return;
        }
        View = HouseAdvertViews.BuildRewardedVideo(HouseAdvertArt.Next(), Length);
        View.completed += () => OnUserEarnedReward?.Invoke();
        View.closed += RaiseClosed;
        OnAdOpening?.Invoke();
    }
}

namespace Brickfire.Game.Match.Seams;

/// <summary>The advertising calls the match makes.</summary>
public interface IMatchAdverts
{
    /// <summary>Drops the lobby's black background reference before play.</summary>
    void ClearBlackBackground();

    /// <summary>Prepares and pre-loads the next interstitial.</summary>
    void PrepareInterstitial();

    void ShowInterstitial();
}

namespace Brickfire.Game.Seams;

/// <summary>The advertising calls the match makes.</summary>
public interface IMatchAdverts
{
    /// <summary>Drops the lobby's black background reference before play.</summary>
    void ClearBlackBackground();

    /// <summary>A match scene has started: notes the start of play and pre-loads the next interstitial.</summary>
    void MatchStarted();
}

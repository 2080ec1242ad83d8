using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>Where the score views read the match from: the local roster and team scores.</summary>
public interface IScoreSource
{
    /// <summary>The room's mode; none outside a room.</summary>
    ModeType? Mode { get; }

    /// <summary>The roster in its own order.</summary>
    IReadOnlyList<ScoreRow> Rows { get; }

    int RedTeamScore { get; }

    int BlueTeamScore { get; }
}

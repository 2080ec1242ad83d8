using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>Scores held in memory: the final standings of a match, the HUD preview's fixtures, and tests.</summary>
public sealed class ListScoreSource : IScoreSource
{
    public ModeType? Mode { get; set; }

    public List<ScoreRow> rows = new();

    public IReadOnlyList<ScoreRow> Rows => rows;

    public int RedTeamScore { get; set; }

    public int BlueTeamScore { get; set; }

    /// <summary>A copy of another source as it is now, which later changes leave alone.</summary>
    public static ListScoreSource Of(IScoreSource source) => new()
    {
        Mode = source.Mode,
        rows = source.Rows.ToList(),
        RedTeamScore = source.RedTeamScore,
        BlueTeamScore = source.BlueTeamScore,
    };
}

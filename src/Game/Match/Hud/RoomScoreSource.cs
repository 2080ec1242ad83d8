using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>The scores of the match this client plays: its roster, its room's mode and the team scores.</summary>
public sealed class RoomScoreSource : IScoreSource
{
    public static readonly RoomScoreSource Shared = new();

    public ModeType? Mode => GameModeManager.GetGameMode()?.type;

    public IReadOnlyList<ScoreRow> Rows =>
        RoomPlayersManager.Instance is { } roster ? roster.players.Select(From).ToList() : [];

    public int RedTeamScore => MatchContext.Current.Scores.Red;

    public int BlueTeamScore => MatchContext.Current.Scores.Blue;

    public static ScoreRow From(RoomPlayersManager.Player entry) => new(
        entry.nickname,
        entry.kills,
        entry.deaths,
        entry.score,
        entry.GetTeam(),
        entry.ViewId != 0 || entry.netPlayer != null,
        entry.netPlayer is { IsLocal: true });
}

using Brickfire.Engine.Logging;

namespace Brickfire.Game.Seams;

/// <summary>
/// Stands in for the profile and currencies until they exist: every payment and count is logged and
/// kept in order, so the match's rewards can be checked.
/// </summary>
public sealed class RewardLedger : IMatchProgression
{
    private readonly List<(ProgressionEntryKind Kind, int Amount)> _entries = new();

    public IReadOnlyList<(ProgressionEntryKind Kind, int Amount)> Entries => _entries;

    /// <summary>The sum of every entry of one kind.</summary>
    public int Total(ProgressionEntryKind kind) => _entries.Where(e => e.Kind == kind).Sum(e => e.Amount);

    public void Clear() => _entries.Clear();

    public void AddGold(int amount) => Add(ProgressionEntryKind.Gold, amount);

    public void AddDiamonds(int amount) => Add(ProgressionEntryKind.Diamonds, amount);

    public void AddExperience(int amount) => Add(ProgressionEntryKind.Experience, amount);

    public void AddDeathMatchWin() => Add(ProgressionEntryKind.DeathMatchWin, 1);

    public void AddTeamMatchWin() => Add(ProgressionEntryKind.TeamMatchWin, 1);

    public void AddKillsCount(int amount) => Add(ProgressionEntryKind.Kills, amount);

    public void AddDeathsCount(int amount) => Add(ProgressionEntryKind.Deaths, amount);

    public void AddScoresCount(int amount) => Add(ProgressionEntryKind.Scores, amount);

    public void AddGamesPlayed() => Add(ProgressionEntryKind.GamesPlayed, 1);

    private void Add(ProgressionEntryKind kind, int amount)
    {
        _entries.Add((kind, amount));
        Log.Info($"[rewards] {kind} {amount.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}

/*
 * Passes what a match earns or counts straight on to the static CurrencyManager and PlayerManager,
 * and keeps no state of its own.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Seams;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Progression.Profile;

/// <summary>The match's payments and counts, kept in the currencies and the profile.</summary>
public sealed class ProfileProgression : IMatchProgression
{
    public void AddGold(int amount) => CurrencyManager.AddCurrency(CurrencyType.GOLD, amount);

    public void AddDiamonds(int amount) => CurrencyManager.AddCurrency(CurrencyType.DIAMOND, amount);

    /// <summary>
    /// One call promotes at most one level: at level 1 with 0 stored, 250 leaves level 2 with 150.
    /// </summary>
    public void AddExperience(int amount) => PlayerManager.AddExp(amount);

    /// <summary>
    /// Also raises a wins achievement when the total over the counted modes lands on a milestone
    /// such as 5.
    /// </summary>
    public void AddDeathMatchWin() => PlayerManager.AddDeathmatchWins(1);

    public void AddTeamMatchWin() => PlayerManager.AddTeammatchWins(1);

    public void AddKillsCount(int amount) => PlayerManager.AddKillsCount(amount);

    public void AddDeathsCount(int amount) => PlayerManager.AddDeathsCount(amount);

    public void AddScoresCount(int amount) => PlayerManager.AddScoresCount(amount);

    public void AddGamesPlayed() => PlayerManager.AddTotalGamesCount(1);
}

namespace Brickfire.Game.Seams;

/// <summary>What the match pays and counts into the player's profile: currencies, experience and lifetime statistics.</summary>
public interface IMatchProgression
{
    void AddGold(int amount);

    void AddDiamonds(int amount);

    void AddExperience(int amount);

    void AddDeathMatchWin();

    void AddTeamMatchWin();

    void AddKillsCount(int amount);

    void AddDeathsCount(int amount);

    void AddScoresCount(int amount);

    void AddGamesPlayed();
}

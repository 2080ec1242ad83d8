namespace Brickfire.Game.Match;

/// <summary>This client's count of the team match's kills, per team.</summary>
public sealed class TeamScores
{
    public int Red { get; set; }

    public int Blue { get; set; }

    public void Clear() => Red = Blue = 0;
}

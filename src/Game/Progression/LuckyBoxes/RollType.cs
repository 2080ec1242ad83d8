namespace Brickfire.Game.Progression.LuckyBoxes;

/// <summary>The three lucky boxes, from the cheapest to the dearest.</summary>
public enum RollType
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}

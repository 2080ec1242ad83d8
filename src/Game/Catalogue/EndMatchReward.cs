namespace Brickfire.Game.Catalogue;

/// <summary>What the end of a match pays to the places of one band.</summary>
public sealed class EndMatchReward
{
    /// <summary>x = best place, y = worst place of the band, places counted from 1.</summary>
    public Vector2Int placeToReach;

    /// <summary>Gold paid (the name is spelled so in saved content).</summary>
    public int goldRewad;

    public int diamondReward;
    public int expReward;

    internal void Validate(ContentChecker check, string path, bool isBand)
    {
        check.NotNegative(goldRewad, $"{path}.goldRewad");
        check.NotNegative(diamondReward, $"{path}.diamondReward");
        check.NotNegative(expReward, $"{path}.expReward");
        if (!isBand) return;
        check.Require(placeToReach.x >= 1, $"{path}.placeToReach", "places are counted from 1");
        check.Require(placeToReach.y >= placeToReach.x, $"{path}.placeToReach", "the worst place must not be better than the best");
    }

    public bool Covers(int place) => placeToReach.x <= place && place <= placeToReach.y;
}

/*
 * Checks how a finishing place is turned into a match reward. A mode searches its bands in list
 * order, takes the first that holds the place, and falls back to defaultReward; losers go through
 * the same steps with a list of their own. The gold amounts differ between bands, so each one
 * identifies the band that was picked.
 */
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Tests.Catalogue;

public class ModeDataTests
{
    /// <summary>
    /// Both ends of a band are inclusive, and the best place is the smaller number.
    /// </summary>
    private static EndMatchReward Band(int best, int worst, int gold) =>
        new() { placeToReach = new Vector2Int(best, worst), goldRewad = gold };

    private static readonly EndMatchReward Default = new() { goldRewad = 1 };

    /// <summary>
    /// Places 2 and 3 are the two ends of one band; 4 lies past the last band and 0 before the
    /// first, so both get the default.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 50)]
    [InlineData(3, 50)]
    [InlineData(4, 1)]
    [InlineData(0, 1)]
    public void A_place_gets_its_band_or_the_default(int place, int gold)
    {
        var mode = new ModeData { matchRewards = [Band(1, 1, 100), Band(2, 3, 50)], defaultReward = Default };
        Assert.Equal(gold, mode.GetEndMatchRewardData(place).goldRewad);
    }

    [Fact]
    public void Of_two_overlapping_bands_the_earlier_wins()
    {
        var mode = new ModeData { matchRewards = [Band(2, 5, 30), Band(1, 3, 80)], defaultReward = Default };
        Assert.Equal(30, mode.GetEndMatchRewardData(2).goldRewad);
        Assert.Equal(80, mode.GetEndMatchRewardData(1).goldRewad);
    }

    [Fact]
    public void Losers_are_paid_from_their_own_bands()
    {
        var mode = new ModeData
        {
            matchRewards = [Band(1, 10, 100)],
            loserRewards = [Band(1, 1, 40)],
            defaultReward = Default,
        };
        Assert.Equal(40, mode.GetEndMatchLoserRewardData(1).goldRewad);
        // Place 2 lies in the winners' band of 1 to 10, yet a loser there gets the default: the
        // winners' list is not a fallback.
        Assert.Same(Default, mode.GetEndMatchLoserRewardData(2));
        Assert.Same(Default, new ModeData { defaultReward = Default }.GetEndMatchRewardData(1));
    }

    [Theory]
    [InlineData(ModeType.TeamMatch, true)]
    [InlineData(ModeType.DeathMatch, false)]
    [InlineData(ModeType.FreePlay, false)]
    public void Only_the_team_match_is_a_team_match(ModeType type, bool isTeam) =>
        Assert.Equal(isTeam, new ModeData { type = type }.IsTeammatch);
}

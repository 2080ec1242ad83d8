/*
 * Checks the weighted draw behind the lucky boxes without a scene, on the configured tables and on
 * small tables made by hand. Shares draws many times from a table with a seeded generator and
 * returns how often each reward came up, and AssertNear compares that with the weight divided by
 * the sum of the eligible weights. Purchases change which items are eligible, so a test records
 * them before it draws.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.LuckyBoxes;

namespace Brickfire.Game.Tests.Progression.LuckyBoxes;

public sealed class RewardDrawTests : EconomyFixture
{
    /// <summary>
    /// Sets how tight the comparison is: for an expected share of 0.5 the bound is 5 * sqrt(0.25 /
    /// 40000) = 0.0125.
    /// </summary>
    private const int Draws = 40_000;

    private static GameItemData Item(string id) => LuckyBoxConfig.FindItem(id)!;

    private static LuckyBoxManager Configured()
    {
        var manager = new LuckyBoxManager();
        LuckyBoxConfig.Configure(manager);
        return manager;
    }

    // How often each reward of the table came up, as a share of all draws.
    private static Dictionary<Reward, double> Shares(IReadOnlyList<Reward> table, int seed)
    {
        var random = new Random(seed);
        // Each reward starts at zero, so one that is never drawn still has a share to read. The
        // rewards are the keys, so a table must not hold the same one twice.
        var counts = table.ToDictionary(r => r, _ => 0);
        // A draw that returned null would throw here as a null key, so an empty result cannot pass
        // as a low share.
        for (var i = 0; i < Draws; i++) counts[LuckyBoxManager.Draw(table, random)!]++;
        return counts.ToDictionary(c => c.Key, c => (double)c.Value / Draws);
    }

    // Five standard deviations of a share over the draws: a fault shows, chance does not.
    private static void AssertNear(double expected, double actual, string what)
    {
        // An expected share of 0 or 1 makes the bound zero and asks for an exact match.
        var bound = 5 * Math.Sqrt(expected * (1 - expected) / Draws);
        Assert.True(Math.Abs(expected - actual) <= bound, $"{what}: drawn {actual:P2}, weighted {expected:P2} (bound {bound:P2})");
    }

    [Theory]
    [InlineData(RollType.Common)]
    [InlineData(RollType.Rare)]
    [InlineData(RollType.Epic)]
    public void EachBoxDrawsItsRewardsInProportionToTheirWeights(RollType box)
    {
        var table = Configured().GetRewards(box);
        var total = LuckyBoxManager.CalculateTotalProbability(table);
        // The fixed seeds make a run repeatable, and adding the box's number gives each box a
        // sequence of its own.
        foreach (var (reward, share) in Shares(table, seed: 7 + (int)box))
            AssertNear(reward.probability / total, share, reward.GetValue());
    }

    [Fact]
    public void WeightsOneOneTwoDrawTheThirdAboutHalfTheTime()
    {
        List<Reward> table =
        [
            Reward.Money(CurrencyType.GOLD, 10, 1), Reward.Money(CurrencyType.DIAMOND, 1, 1), Reward.Money(CurrencyType.KEYS, 1, 2),
        ];
        var shares = Shares(table, seed: 3);
        AssertNear(0.25, shares[table[0]], "first");
        AssertNear(0.25, shares[table[1]], "second");
        AssertNear(0.5, shares[table[2]], "third");
    }

    [Fact]
    public void OwnedItemsAreNeverDrawnAndTheRestShareTheSmallerSum()
    {
        List<Reward> table =
        [
            Reward.Item(Item("machete"), 4), Reward.Money(CurrencyType.GOLD, 50, 1),
            Reward.Item(Item("revolver"), 2), Reward.Money(CurrencyType.KEYS, 1, 3),
        ];
        PurchaseManager.AddPurchase("machete");
        var shares = Shares(table, seed: 11);
        // An owned item is skipped outright and its weight of 4 leaves the sum, so the others are
        // measured against 1 + 2 + 3 = 6 and not 10.
        Assert.Equal(0, shares[table[0]]);
        AssertNear(1 / 6.0, shares[table[1]], "gold");
        AssertNear(2 / 6.0, shares[table[2]], "revolver");
        AssertNear(3 / 6.0, shares[table[3]], "keys");

        PurchaseManager.AddPurchase("revolver");
        shares = Shares(table, seed: 12);
        // With both items owned only gold at 1 and keys at 3 remain, so gold rises to 1 / 4.
        Assert.Equal((0.0, 0.0), (shares[table[0]], shares[table[2]]));
        AssertNear(0.25, shares[table[1]], "gold alone with keys");
    }

    [Fact]
    public void ATableWithNothingEligibleDrawsNothing()
    {
        // Two ways to be ineligible: an item already owned despite its weight, and currency with a
        // weight of zero.
        List<Reward> table = [Reward.Item(Item("katana"), 5), Reward.Money(CurrencyType.GOLD, 50, 0)];
        PurchaseManager.AddPurchase("katana");
        Assert.Null(LuckyBoxManager.Draw(table, new Random(1)));
        Assert.Null(LuckyBoxManager.Draw([], new Random(1)));
    }

    [Fact]
    public void EveryBoxOffersCatalogueItemsAndCurrency()
    {
        var manager = Configured();
        Assert.DoesNotContain(Logged, l => l.Level == Brickfire.Engine.Logging.LogLevel.Error);
        foreach (var box in Enum.GetValues<RollType>())
        {
            var table = manager.GetRewards(box);
            Assert.Contains(table, r => r.arsenalReward != null);
            // A reward without an arsenal item is a currency reward, and its amount must be above
            // zero to be worth anything.
            Assert.Contains(table, r => r.arsenalReward == null && r.currencyReward.amount > 0);
            Assert.All(table, r => Assert.True(r.probability > 0));
        }
        Assert.True(manager.commonKeyCost < manager.rareKeyCost && manager.rareKeyCost < manager.epicKeyCost);
    }

    [Theory]
    [InlineData(CurrencyType.GOLD, 50, "50 gold")]
    [InlineData(CurrencyType.GOLD, 1, "1 gold")]
    [InlineData(CurrencyType.DIAMOND, 1, "1 diamond")]
    [InlineData(CurrencyType.DIAMOND, 3, "3 diamonds")]
    [InlineData(CurrencyType.KEYS, 0, "0 keys")]
    [InlineData(CurrencyType.KEYS, 1, "1 key")]
    [InlineData(CurrencyType.KEYS, 2, "2 keys")]
    public void ACurrencyRewardReadsAsItsAmountAndName(CurrencyType type, int amount, string expected) =>
        Assert.Equal(expected, Reward.Money(type, amount, 1).GetValue());
}

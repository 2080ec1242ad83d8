/*
 * Checks the player's currency balances through the static CurrencyManager: start amounts,
 * payments, limits, announcements, and the record of the largest gold balance that drives
 * achievements. A balance lives both in Prefs and in the CacheUtil cache, so tests that imitate a
 * new process or plant a stored value must clear the cache before reading. The constructor empties
 * both and subscribes two recording lists, which tests clear after their set-up steps so that only
 * the action under test is compared.
 */
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Tests.Progression;

/// <summary>
/// The preferences, cache and events are static, and xUnit runs the tests of one collection one
/// after another, which keeps them from changing each other's balances.
/// </summary>
[Collection(EngineCollection.Name)]
public class CurrencyManagerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-currency-").FullName;
    private readonly List<(CurrencyType Type, int Balance)> _changes = [];
    private readonly List<string> _achievements = [];

    public CurrencyManagerTests()
    {
        // The data path has to be set before the reload, so that the preferences are taken from
        // this test's empty folder.
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        CurrencyManager.CurrencyChanged += OnChanged;
        CurrencyManager.AchievementCompleted += _achievements.Add;
    }

    public void Dispose()
    {
        // The events are static and would keep this instance alive and recording during later
        // tests. Removing the method group for Add works because delegates with the same target
        // and method compare equal.
        CurrencyManager.CurrencyChanged -= OnChanged;
        CurrencyManager.AchievementCompleted -= _achievements.Add;
        CacheUtil.Clear();
        Directory.Delete(_dir, true);
    }

    private void OnChanged(CurrencyType type, int balance) => _changes.Add((type, balance));

    /// <summary>
    /// The fallback of -1 cannot be mistaken for a real balance, so a maximum that was never stored
    /// differs from a stored zero.
    /// </summary>
    private static int MaxGold => CacheUtil.Get(CurrencyManager.MaxMoneyKey, -1);

    [Fact]
    public void ANewPlayerHoldsTheCatalogueStartAmounts()
    {
        CurrencyManager.InitDefaultCurrency();

        foreach (var data in GameDataBase.Instance.currencyList)
        {
            Assert.Equal(data.initAmount, CurrencyManager.GetCurrency(data.type));
            // The key is spelled out here instead of taken from KeyOf, so a changed prefix, which
            // would orphan the balances players already have, fails this test.
            Assert.Equal(data.initAmount, Prefs.GetInt("PLAYER_CURRENCY_KEY_" + data.type, -1));
        }
        Assert.Equal(3, GameDataBase.Instance.currencyList.Count);
        Assert.Equal(GameDataBase.Instance.GetCurrencyData(CurrencyType.GOLD)!.initAmount, MaxGold);
    }

    /// <summary>
    /// The rows pin the limits from both sides: 90 + 10 = 100 reports the newbie achievement, while
    /// starting at 100 and adding 5 reports nothing because it was already reached. One large
    /// payment can report several, in rising order, as 0 + 1000 does.
    /// </summary>
    [Theory]
    [InlineData(90, 10, 100, new[] { GameServiceId.achievement_newbie })]
    [InlineData(90, 20, 110, new[] { GameServiceId.achievement_newbie })]
    [InlineData(100, 5, 105, new string[0])]
    [InlineData(0, 1000, 1000, new[] { GameServiceId.achievement_newbie, GameServiceId.achievement_amateur, GameServiceId.achievement_professional })]
    [InlineData(4999, 20000, 24999, new[] { GameServiceId.achievement_master, GameServiceId.achievement_star })]
    public void GoldAchievementsAreReportedOnceWhenTheLargestBalanceReachesThem(int start, int paid, int largest, string[] reported)
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, start);
        // Setting the start balance can itself report achievements, as 100 does, and those are not
        // part of the expected list.
        _achievements.Clear();

        Assert.True(CurrencyManager.AddCurrency(CurrencyType.GOLD, paid));
        // Neither a change in another currency nor a repeated update of the maximum may report the
        // same achievements again.
        CurrencyManager.AddCurrency(CurrencyType.KEYS, 1);
        CurrencyManager.UpdateMaxGoldAmount();

        Assert.Equal(largest, MaxGold);
        Assert.Equal(reported, _achievements);
    }

    [Fact]
    public void SpendingNeverLowersTheLargestGoldBalance()
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 400);
        // 400 - 350 leaves 50, and the balance is then set lower still, to 20. The maximum must
        // stay at 400 through both ways of lowering it.
        Assert.True(CurrencyManager.Buy(new Currency(CurrencyType.GOLD, 350)));
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 20);
        CurrencyManager.AddCurrency(CurrencyType.DIAMOND, 5);

        Assert.Equal(20, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.Equal(400, MaxGold);
    }

    /// <summary>
    /// Covers an exact match, one below and one above the balance. A price of zero counts as paid
    /// even with an empty balance, and is still announced with the unchanged balance.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true, 0)]
    [InlineData(50, 49, true, 1)]
    [InlineData(50, 51, false, 50)]
    [InlineData(0, 1, false, 0)]
    [InlineData(0, 0, true, 0)]
    public void APriceIsTakenOnlyWhenTheBalanceCoversIt(int balance, int price, bool paid, int left)
    {
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            CurrencyManager.SetCurrency(type, balance);
            _changes.Clear();
            var cost = new Currency(type, price);

            Assert.Equal(paid, CurrencyManager.CanBuy(cost));
            Assert.Equal(paid, CurrencyManager.Buy(cost));
            Assert.Equal(left, CurrencyManager.GetCurrency(type));
            Assert.Equal(left, Prefs.GetInt(CurrencyManager.KeyOf(type), -1));
            // A refused purchase must announce nothing, and a paid one announces exactly once with
            // the balance that is left.
            Assert.Equal(paid ? [(type, left)] : [], _changes);
        }
    }

    [Fact]
    public void ChangesThatWouldLeaveTheRangeChangeNothing()
    {
        CurrencyManager.SetCurrency(CurrencyType.DIAMOND, int.MaxValue - 1);
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 2);
        _changes.Clear();

        // int.MaxValue - 1 + 2 does not fit an int, and 2 - 3 would be negative. Both are refused
        // with false and leave the balance alone, with no wrapping or clamping.
        Assert.False(CurrencyManager.AddCurrency(CurrencyType.DIAMOND, 2));
        Assert.False(CurrencyManager.AddCurrency(CurrencyType.KEYS, -3));
        Assert.False(CurrencyManager.RemoveCurrency(CurrencyType.KEYS, 3));

        Assert.Equal(int.MaxValue - 1, CurrencyManager.GetCurrency(CurrencyType.DIAMOND));
        Assert.Equal(2, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.Empty(_changes);
        // A negative price or balance is a caller's error and throws, unlike an unaffordable
        // change, which only returns false.
        Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyManager.Buy(new Currency(CurrencyType.KEYS, -5)));
        Assert.Throws<ArgumentOutOfRangeException>(() => CurrencyManager.SetCurrency(CurrencyType.KEYS, -1));
        Assert.Equal(2, CurrencyManager.GetCurrency(CurrencyType.KEYS));
    }

    [Fact]
    public void EveryChangeIsAnnouncedWithTheNewBalance()
    {
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 10);
        CurrencyManager.AddCurrency(CurrencyType.GOLD, 15);
        CurrencyManager.AddCurrency(CurrencyType.DIAMOND, 3);
        CurrencyManager.RemoveCurrency(CurrencyType.GOLD, 5);

        Assert.Equal([(CurrencyType.GOLD, 10), (CurrencyType.GOLD, 25), (CurrencyType.DIAMOND, 3), (CurrencyType.GOLD, 20)], _changes);
    }

    [Fact]
    public void BalancesAreReadBackByANewProcessAndTheIconComesFromTheCatalogue()
    {
        CurrencyManager.AddCurrency(CurrencyType.KEYS, 4);
        // Saving, reloading and clearing the cache leaves the file as the only source of the
        // balance read next.
        Prefs.Save();
        Prefs.Reload();
        CacheUtil.Clear();

        Assert.Equal(4, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.Equal(GameDataBase.Instance.GetCurrencyData(CurrencyType.KEYS)!.icon, CurrencyManager.GetCurrencyIcon(CurrencyType.KEYS));
    }

    [Theory]
    [InlineData(-100, 60)]
    [InlineData(int.MinValue, 1)]
    public void ANegativeStoredBalanceIsRepairedToZeroSoLaterPaymentsWork(int stored, int paid)
    {
        // Writes straight to Prefs, past the checks in SetCurrency, and then drops the cache so
        // that the next read meets the stored negative value.
        Prefs.SetInt(CurrencyManager.KeyOf(CurrencyType.GOLD), stored);
        CacheUtil.Clear();

        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        Assert.True(CurrencyManager.AddCurrency(CurrencyType.GOLD, paid));
        Assert.Equal(paid, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        // Without the repair, -100 + 60 would still be negative. Here the payment counts from
        // zero, and the store must hold 60 as well as the cache.
        Assert.Equal(paid, Prefs.GetInt(CurrencyManager.KeyOf(CurrencyType.GOLD)));
    }
}

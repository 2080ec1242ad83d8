/*
 * Checks the on-screen currency display: CurrencyViewUI is built in a scene with hand-made labels,
 * balances are changed through CurrencyManager, and the texts are read after an engine frame has
 * run. A separate theory calls BalanceFigure directly for the shortening of large amounts.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Progression;

public class CurrencyViewUITests : FrameworkFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-currency-view-").FullName;

    public CurrencyViewUITests()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
    }

    /// <summary>
    /// Listing IDisposable again on the class makes this method the one called through the
    /// interface; without that, the base version would run and the folder would remain. The base
    /// goes first, while the data folder still exists.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        CacheUtil.Clear();
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void ShowsTheGoldAndDiamondBalancesEveryFrame()
    {
        CurrencyViewUI view = null!;
        LoadScene(_ =>
        {
            view = new SceneObject("Currencies").AddComponent<CurrencyViewUI>();
            view.goldIcon = new SceneObject("GoldIcon").AddComponent<Image>();
            view.goldText = new SceneObject("GoldText").AddComponent<TextLabel>();
            view.diamondText = new SceneObject("DiamondText").AddComponent<TextLabel>();
        });
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 1234);
        CurrencyManager.SetCurrency(CurrencyType.DIAMOND, 7);
        // The keys balance has no label here, and 99 must not turn up in the gold or diamond text.
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 99);
        Frames(1);

        Assert.Equal(("1234", "7"), (view.goldText!.Text, view.diamondText!.Text));
        Assert.Equal(GameDataBase.Instance.GetCurrencyData(CurrencyType.GOLD)!.icon, view.goldIcon!.Sprite);

        Assert.True(CurrencyManager.Buy(new Currency(CurrencyType.GOLD, 1000)));
        // The label takes the new balance, 1234 - 1000 = 234, when the next frame runs.
        Frames(1);
        Assert.Equal("234", view.goldText.Text);
    }

    /// <summary>
    /// Amounts below 100,000 are shown in full. Above that digits are cut off, not rounded:
    /// 9,999,999 gives 9.9M and 12,500,000 gives 12M, since the decimal is kept only below ten
    /// units and dropped when zero, as in 1M. The largest int, 2,147,483,647, gives 2.1B.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(9_999_999, "9.9M")]
    [InlineData(12_500_000, "12M")]
    [InlineData(999_999_999, "999M")]
    [InlineData(int.MaxValue, "2.1B")]
    public void ALargeBalanceIsShortenedToFitItsSlotAndNeverRoundedUp(int amount, string shown)
    {
        Assert.Equal(shown, BalanceFigure.Of(amount));
        Assert.True(shown.Length <= 5);
    }
}

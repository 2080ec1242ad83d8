/*
 * Checks how CountedText picks between a singular and a plural pattern, fills in the count and
 * translates the result. The currency amounts and the end-of-match reward line are tested as users
 * of that choice. The last test gathers the counted texts by reflection and compares their
 * patterns with the shipped translation table. The localization table is static, so it is reset
 * before and after each test.
 */
using System.Reflection;
using Brickfire.Engine.Content;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Menus;
using Brickfire.Game.Progression.Currencies;

namespace Brickfire.Game.Tests.Menus;

/// <summary>Texts built from a count read "1 key" and "2 keys", never "1 keys".</summary>
[Collection(EngineCollection.Name)]
public class CountedTextTests : IDisposable
{
    /// <summary>
    /// Shared by the tests that need no particular text; the placeholder takes the count.
    /// </summary>
    private static readonly CountedText Keys = new("{0} key", "{0} keys");

    /// <summary>
    /// A table left over from another test would translate the patterns and change the expected
    /// words.
    /// </summary>
    public CountedTextTests() => LocalizationManager.Reset();

    public void Dispose() => LocalizationManager.Reset();

    [Theory]
    [InlineData(0, "0 keys")]
    [InlineData(1, "1 key")]
    [InlineData(2, "2 keys")]
    [InlineData(11, "11 keys")]
    [InlineData(21, "21 keys")]
    [InlineData(-1, "-1 keys")]
    [InlineData(12000, "12000 keys")]
    public void OnlyACountOfOneTakesTheSingular(int count, string expected) => Assert.Equal(expected, Keys.For(count));

    [Fact]
    public void EachFormIsTranslatedByItsOwnRowAndShowsAsWrittenWithoutOne()
    {
        // Has rows for "{0} key" and "Diamonds" but none for "{0} keys" or "Diamond", so each text
        // below has one translated form and one that falls back to its own wording.
        LocalizationManager.ReadLocalizationWords("Key,English\n{0} key,just {0} key\nDiamonds,gems");
        Assert.Equal(("just 1 key", "3 keys"), (Keys.For(1), Keys.For(3)));
        // A word without a place for the count is the word alone.
        Assert.Equal(("Diamond", "gems"), (new CountedText("Diamond", "Diamonds").For(1), new CountedText("Diamond", "Diamonds").For(4)));
    }

    [Theory]
    [InlineData(CurrencyType.GOLD, 1, "1 gold")]
    [InlineData(CurrencyType.GOLD, 300, "300 gold")]
    [InlineData(CurrencyType.DIAMOND, 1, "1 diamond")]
    [InlineData(CurrencyType.DIAMOND, 2, "2 diamonds")]
    [InlineData(CurrencyType.KEYS, 1, "1 key")]
    [InlineData(CurrencyType.KEYS, 0, "0 keys")]
    public void CurrencyAmountsNameTheCurrencyInTheRightNumber(CurrencyType type, int amount, string expected) =>
        Assert.Equal(expected, CurrencyAmountText.Of(new Currency(type, amount)));

    [Theory]
    [InlineData(1, 1, 1, "+1 Gold  +1 Diamond  +1 XP")]
    [InlineData(150, 2, 120, "+150 Gold  +2 Diamonds  +120 XP")]
    [InlineData(0, 0, 0, "+0 Gold  +0 Diamonds  +0 XP")]
    public void TheEndOfMatchRewardLineCountsEachCurrency(int gold, int diamonds, int experience, string expected)
    {
        var rewards = new EndMatchRewardPanelState();
        rewards.SetMoneyReward(gold);
        rewards.SetDiamondReward(diamonds);
        rewards.SetExpReward(experience);
        // The line carries markup, which is stripped to compare the words alone. Diamonds is the
        // word that changes with its count; zero takes the plural.
        Assert.Equal(expected, RichText.Plain(RewardLine.Format(rewards)));
    }

    [Fact]
    public void EveryCountedTextOfTheGameHasBothFormsInTheShippedTable()
    {
        // The first cell of each row is its key; the header row is skipped.
        var shipped = TranslationTable.Parse(ContentPaths.ReadText(LocalizationManager.DefaultTable), LocalizationManager.DefaultTable)
            .Skip(1).Select(r => r.Cells[0]).ToHashSet();
        // Collects static fields of any visibility across the game assembly, so a newly added text
        // is checked without being listed here. Names containing '<', such as auto-property
        // backing fields, are left out.
        var texts = typeof(CountedText).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(CountedText) && !f.Name.Contains('<'))
            .Select(f => (CountedText)f.GetValue(null)!)
            .ToList();
        // Guards the search itself: if it found nothing, the check below would pass without
        // testing anything.
        Assert.True(texts.Count >= 7, $"only {texts.Count} counted texts found");
        Assert.Empty(texts.SelectMany(t => new[] { t.Singular, t.Plural }).Except(shipped));
    }
}

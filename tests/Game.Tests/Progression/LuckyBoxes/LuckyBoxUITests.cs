/*
 * Drives the lucky box screen in a lobby scene and checks its key prices, its countdown, its
 * locked buttons and the strip that rolls to the drawn reward. Tests that need a balance set the
 * keys and open the screen through the manager, then run engine frames, because captions and
 * button states are refreshed by a frame and not by the change itself. A roll is started through
 * the manager or a button, and the fixture then runs it until the strip stops.
 */
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.LuckyBoxes;

namespace Brickfire.Game.Tests.Progression.LuckyBoxes;

public sealed class LuckyBoxUITests : LuckyBoxSceneFixture
{
    private (string Text, bool Enabled) Common => (View.usualBoxText!.Text, View.openUsualBoxButton!.Interactable);
    private (string Text, bool Enabled) Rare => (View.rareBoxText!.Text, View.openRareBoxButton!.Interactable);
    private (string Text, bool Enabled) Epic => (View.uniqueBoxText!.Text, View.openUniqueBoxButton!.Interactable);

    private void ShowWithKeys(int keys)
    {
        CurrencyManager.SetCurrency(CurrencyType.KEYS, keys);
        Manager.OnClickLuckyBox();
        Frames(1);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    [InlineData(6, true, false)]
    [InlineData(7, true, true)]
    public void TheRareAndEpicButtonsShowTheirPricesAndOpenOnlyWhenAffordable(int keys, bool rare, bool epic)
    {
        // The rare box costs 3 keys and the epic one 7, so 6 and 7 keys sit on either side of the
        // epic limit, and a balance equal to the price is enough.
        ShowWithKeys(keys);
        Assert.Equal(("3", rare), Rare);
        Assert.Equal(("7", epic), Epic);
        Assert.Equal($"Keys: {keys}", View.keysText!.Text);
    }

    [Fact]
    public void TheCommonButtonIsFreeThenForKeysOrACountdown()
    {
        Clock += TimeSpan.FromSeconds(1);
        ShowWithKeys(0);
        Assert.Equal(("Open", true), Common);

        View.openUsualBoxButton!.OnClick.Invoke();
        RollToEnd();
        // Whatever the roll paid out, the balance is back at zero, so the caption has to be the
        // countdown and not a key price.
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 0);
        Clock += TimeSpan.FromSeconds(61);
        Frames(1);
        // Four hours less the 61 seconds just added to the clock; the frames of the roll do not
        // count towards the wait.
        Assert.Equal(("03:58:59", false), Common);

        CurrencyManager.SetCurrency(CurrencyType.KEYS, 1);
        Frames(1);
        Assert.Equal(("Open for 1 key", true), Common);

        // A cost above one checks the plural in the caption, and that the price is read from the
        // manager while the screen is open.
        Manager.commonKeyCost = 2;
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 2);
        Frames(1);
        Assert.Equal(("Open for 2 keys", true), Common);
    }

    [Fact]
    public void NothingCanBeOpenedOrClosedWhileTheStripRuns()
    {
        ShowWithKeys(20);
        Assert.True(Manager.OnClickOpen(RollType.Rare));
        Frames(2);
        Assert.Equal((false, false, false, false), (View.openUsualBoxButton!.Interactable, View.openRareBoxButton!.Interactable,
            View.openUniqueBoxButton!.Interactable, View.closeButton!.Interactable));
        // The 3 keys are taken when the roll starts: 20 - 3 = 17 while the strip still moves.
        Assert.Equal("Keys: 17", View.keysText!.Text);
        RollToEnd();
        Frames(1);
        Assert.Equal((true, true), (View.openRareBoxButton.Interactable, View.closeButton.Interactable));
    }

    [Theory]
    [InlineData(1 / 20f)]
    [InlineData(1 / 30f)]
    [InlineData(1 / 60f)]
    [InlineData(1 / 144f)]
    [InlineData(0.3f)]
    public void TheStripStopsWithTheDrawnRewardUnderTheMarker(float dt)
    {
        ShowWithKeys(7);
        Assert.True(Manager.OnClickOpen(RollType.Epic));
        RollToEnd(dt);
        var end = Assert.Single(View.allSpawnedEntries, e => e.GameObject.Name == LuckyBoxUI.EndEntryName);
        Assert.Equal(View.centerImage!.AnchoredPosition.X, end.X, 0.01f);
        Assert.Equal(Manager.rolledReward!.Icon, end.rewardImage!.Sprite);
        Assert.Equal(Manager.rolledReward.GetValue(), end.rewardText!.Text);
        // Exact equality, so a last step that would overshoot has to end on the target whatever
        // the frame length, even at 0.3 seconds.
        Assert.Equal(View.targetDistance, View.currentDistance);
    }

    [Fact]
    public void TheStripKeepsItsEntriesSpacedAndInsideItsEnds()
    {
        ShowWithKeys(7);
        Manager.OnClickOpen(RollType.Epic);
        // At most 240 frames, four seconds at 60 a second; the loop ends sooner if the strip
        // stops.
        for (var frame = 0; frame < 240 && View.isRoll; frame++)
        {
            Frames(1);
            // Sorted by position, so that pairing each entry with the one after it compares true
            // neighbours.
            var xs = View.allSpawnedEntries.Select(e => e.X).Order().ToArray();
            Assert.All(xs, x => Assert.InRange(x, View.leftEnd!.AnchoredPosition.X, View.rightEnd!.AnchoredPosition.X));
            // Nowhere along the visible strip is there a gap wider than one entry's place.
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second - p.First <= LuckyBoxUI.EntrySpacing + 0.01f, $"gap {p.Second - p.First}"));
        }
    }
}

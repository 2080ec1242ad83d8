/*
 * Plays through the opening of reward boxes in a lobby scene: paying or using the free opening,
 * rolling the strip, and crediting the reward when it stops. The reward is kept as a stored
 * PendingReward between payment and credit, so a game closed in mid-roll can hand it out once on
 * the next start. Tests reduce a box to one reward to make the draw certain, then move frames for
 * the strip and the device clock for the free-box timer, which are independent of each other.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.LuckyBoxes;
using Brickfire.Game.Progression.Timers;

namespace Brickfire.Game.Tests.Progression.LuckyBoxes;

public sealed class LuckyBoxOpeningTests : LuckyBoxSceneFixture
{
    private const string Pending = PendingReward.Key;

    /// <summary>
    /// Replaces the box's whole table, so the draw has a single possible outcome whatever the
    /// random numbers are.
    /// </summary>
    private void OnlyReward(RollType box, Reward reward)
    {
        // The cast relies on GetRewards returning the manager's own List, which is changed in
        // place. If it returned a copy, the draw would still use the full table.
        var table = (List<Reward>)Manager.GetRewards(box);
        table.Clear();
        table.Add(reward);
    }

    /// <summary>
    /// Moves only the device clock and runs no frames. One second is enough for the first free
    /// opening to become available.
    /// </summary>
    private void WaitForFreeBox() => Clock += TimeSpan.FromSeconds(1);

    [Fact]
    public void APaidOpeningTakesTheKeysOnceAndCreditsTheRewardWhenTheStripStops()
    {
        OnlyReward(RollType.Rare, Reward.Money(CurrencyType.GOLD, 300, 1));
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 5);
        Assert.True(Manager.OnClickOpen(RollType.Rare));
        // A rare box costs 3 keys, so 5 - 3 = 2 remain as soon as the opening is accepted, while
        // the gold waits for the strip to stop.
        Assert.Equal(2, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.True(View.isRoll);
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.GOLD));

        Frames(30);
        // A second click during the roll is refused, so it can neither take the remaining keys nor
        // replace the reward being rolled.
        Assert.False(Manager.OnClickOpen(RollType.Rare));
        Assert.Equal(2, CurrencyManager.GetCurrency(CurrencyType.KEYS));

        RollToEnd();
        Frames(1);
        Assert.Equal((2, 300), (CurrencyManager.GetCurrency(CurrencyType.KEYS), CurrencyManager.GetCurrency(CurrencyType.GOLD)));
        Assert.False(PendingReward.Exists);
        Assert.Contains("You got 300 gold!", DialogTexts());
    }

    [Fact]
    public void ABoxWithNothingLeftToDrawTakesNothingAndDoesNotRoll()
    {
        OnlyReward(RollType.Epic, Reward.Item(LuckyBoxConfig.FindItem("katana")!, 1));
        // Owning the katana removes the only item in the table from the draw. The opening has to
        // find this out before it takes the 7 keys an epic box costs, which 9 would cover.
        PurchaseManager.AddPurchase("katana");
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 9);
        Assert.False(Manager.StartRolling(RollType.Epic, false));
        Assert.Equal(9, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.False(View.isRoll);
        Assert.False(PendingReward.Exists);
    }

    [Fact]
    public void TooFewKeysOpenNothing()
    {
        // One key short of the epic price of 7, so this fails on the price alone.
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 6);
        Assert.False(Manager.StartRolling(RollType.Epic, false));
        Assert.Equal(6, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.False(View.isRoll || PendingReward.Exists);
    }

    [Fact]
    public void AnItemWonIsOwnedAndWrittenToTheOwnedItemFile()
    {
        var machete = LuckyBoxConfig.FindItem("machete")!;
        OnlyReward(RollType.Common, Reward.Item(machete, 1));
        WaitForFreeBox();
        Assert.True(Manager.OnClickOpen(RollType.Common));
        RollToEnd();
        Assert.True(machete.IsPurchased());
        // Forgets the owned items in memory, so that ownership after the load can come only from
        // the file.
        PurchaseManager.Clear();
        SaveManager.LoadGamePurchases();
        Assert.True(machete.IsPurchased());
        Assert.Contains("You got " + machete.GetTitle() + "!", DialogTexts());
    }

    [Fact]
    public void AGameClosedMidRollCreditsTheRewardOnTheNextStartAndOnlyOnce()
    {
        OnlyReward(RollType.Rare, Reward.Money(CurrencyType.DIAMOND, 5, 1));
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 3);
        Assert.True(Manager.OnClickOpen(RollType.Rare));
        Frames(60);
        // Makes sure the strip is still moving after sixty frames, since otherwise the reward
        // would already be credited and the restart would prove nothing.
        Assert.True(View.isRoll);

        RestartGame();
        Frames(2);
        Assert.Equal((0, 5), (CurrencyManager.GetCurrency(CurrencyType.KEYS), CurrencyManager.GetCurrency(CurrencyType.DIAMOND)));
        Assert.Contains("You got 5 diamonds!", DialogTexts());

        // A second restart would credit another 5 diamonds if the pending reward had not been
        // removed from the store when it was paid out.
        RestartGame();
        Frames(2);
        Assert.Equal((0, 5), (CurrencyManager.GetCurrency(CurrencyType.KEYS), CurrencyManager.GetCurrency(CurrencyType.DIAMOND)));
    }

    [Fact]
    public void AGameClosedMidRollOnAnItemOwnsItOnTheNextStart()
    {
        var vest = LuckyBoxConfig.FindItem("vest_plate")!;
        OnlyReward(RollType.Epic, Reward.Item(vest, 1));
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 7);
        Manager.OnClickOpen(RollType.Epic);
        Frames(20);

        RestartGame();
        Frames(2);
        Assert.True(vest.IsPurchased());
        // The 7 keys were spent before the restart and are not returned, because the item they
        // paid for is delivered instead.
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        Assert.False(PendingReward.Exists);
    }

    [Fact]
    public void NothingIsCreditedBeforeTheLobbyIsReady()
    {
        OnlyReward(RollType.Rare, Reward.Money(CurrencyType.GOLD, 300, 1));
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 3);
        Manager.OnClickOpen(RollType.Rare);
        RestartGame();
        var ready = false;
        // Captures the local variable, so setting ready to true later changes the answer without
        // replacing the delegate.
        Manager.isReady = () => ready;
        Frames(5);
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        // While the lobby is not ready an opening is refused as well, so the waiting reward is not
        // overtaken by a new one.
        Assert.False(Manager.OnClickOpen(RollType.Rare));
        ready = true;
        Frames(1);
        Assert.Equal(300, CurrencyManager.GetCurrency(CurrencyType.GOLD));
    }

    [Fact]
    public void AStoredPendingRewardNamingNothingIsDroppedWithAnError()
    {
        // Plants a reward text by hand, with an item id the catalogue does not have, and saves it
        // so that it outlasts the restart.
        Brickfire.Game.Persistence.CacheUtil.Set(Pending, "item:no_such_thing");
        Brickfire.Engine.Prefs.Prefs.Save();
        RestartGame();
        Frames(1);
        // The entry is removed even though nothing could be credited, so it does not come back on
        // each start, and the log names the id.
        Assert.False(PendingReward.Exists);
        Assert.Contains(Logged, l => l.Level == Brickfire.Engine.Logging.LogLevel.Error && l.Text.Contains("no_such_thing"));
    }

    [Fact]
    public void AFreeOpeningRestartsTheTimerAndAPaidOneLeavesItAlone()
    {
        WaitForFreeBox();
        Assert.True(TimeManager.LuckyBox.IsNewRewardAvailable());
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 1);
        Assert.True(Manager.OnClickOpen(RollType.Common));
        Assert.True(Manager.isFree);
        // The reward is credited only when the strip stops, so the balance shows what was paid.
        Assert.Equal(1, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        // Taken after the free opening has restarted the timer, and compared again at the end to
        // show that the paid opening did not move it.
        var next = TimeManager.LuckyBox.Instant;
        Assert.Equal(Clock + TimeSpan.FromHours(LuckyBoxConfig.FreeBoxHours), next);
        RollToEnd();
        Frames(1);

        // One hour is less than the free-box waiting time, so the same click now takes the paid
        // way and costs the single key.
        Clock += TimeSpan.FromHours(1);
        CurrencyManager.SetCurrency(CurrencyType.KEYS, 1);
        Assert.True(Manager.OnClickOpen(RollType.Common));
        Assert.False(Manager.isFree);
        Assert.Equal(0, CurrencyManager.GetCurrency(CurrencyType.KEYS));
        RollToEnd();
        Assert.Equal(next, TimeManager.LuckyBox.Instant);
        // A free opening asked for while the timer runs is refused.
        Assert.False(Manager.StartRolling(RollType.Common, true));
    }

}

/*
 * Checks that resetting the progress, once confirmed in a dialog, wipes the profile, currencies,
 * launch count and purchases, and that answering No leaves them alone. The test fills the stores,
 * saves them, asks for the reset, presses a button in the dialog and compares the state twice: as
 * held in memory, then as read again from disk. The constructor loads a dialog scene because the
 * confirmation needs one to appear in.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Menus.Settings;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Profile;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.Progression;

public sealed class ProgressResetTests : FrameworkFixture, IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brickfire-reset-").FullName;
    private readonly GameServicesScope _services = GameServicesScope.Fresh();

    public ProgressResetTests()
    {
        App.SetDataPath(_dir);
        Prefs.Reload();
        Prefs.DeleteAll();
        CacheUtil.Clear();
        SettingsServices.Reset();
        LoadScene(_ => DialogSceneBuilder.Build());
        Frames(1);
    }

    /// <summary>
    /// Listing IDisposable again on this class makes a call through the interface land here and not
    /// in the base method, so the base has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        base.Dispose();
        PurchaseManager.Clear();
        CacheUtil.Clear();
        _services.Dispose();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Finds the button by its visible caption. Single makes the test fail unless exactly one
    /// dialog is open and exactly one of its buttons has that caption.
    /// </summary>
    private static void Press(string caption)
    {
        var dialog = SceneObject.FindAll<DialogBase>().Single(d => d != null);
        dialog.buttonsContainer!.Transform.Children.Select(c => c.GameObject.GetComponent<Button>()!)
            .Single(b => b.GameObject.GetComponentInChildren<TextLabel>()!.Text == caption).OnClick.Invoke();
        Frames(1);
    }

    [Theory]
    [InlineData(DialogDirector.YesCaption, true)]
    [InlineData(DialogDirector.NoCaption, false)]
    public void AConfirmedResetClearsProfileCurrenciesAndOwnedItemsInMemoryAndOnDisk(string answer, bool cleared)
    {
        PlayerManager.SetNick("Ana");
        PlayerManager.SetLevel(7);
        PlayerManager.AddKillsCount(12);
        CurrencyManager.SetCurrency(CurrencyType.GOLD, 900);
        LaunchManager.SetLaunchAmount(4);
        PurchaseManager.AddPurchase("carbine");
        SaveManager.SaveGamePurchases();
        Prefs.Save();

        // This call only asks the question; the outcome depends on the button pressed below.
        SettingsManager.ResetProgress();
        Frames(1);
        Press(answer);

        void Check()
        {
            // A reset level is 1, not 0, while the counts fall to 0.
            Assert.Equal(cleared ? (1, 0, 0, 0) : (7, 12, 900, 4),
                (PlayerManager.GetLevel(), PlayerManager.GetKillsCount(), CurrencyManager.GetCurrency(CurrencyType.GOLD), LaunchManager.GetLaunchAmount()));
            Assert.Equal(!cleared, PurchaseManager.IsPurchased("carbine"));
            Assert.Equal(cleared, PlayerManager.GetNick() != "Ana");
        }
        Check();
        // Nothing old comes back from the files either.
        CacheUtil.Clear();
        PurchaseManager.Clear();
        Prefs.Reload();
        // Purchases live in a file of their own, apart from the preferences, so they need a
        // separate clear and load. Without this load the No case would find no carbine.
        SaveManager.LoadGamePurchases();
        Check();
    }
}

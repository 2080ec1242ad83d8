/*
 * Follows one player's gold and revolver through the lobby, three matches and a simulated restart.
 * The test is a single chain in which each stage needs the one before: the first win pays for the
 * weapon, the second match shows it carried, and the third shows that the purchase was stored. The
 * helpers press the lobby's own buttons and step frames after them, and check on the way that the
 * right menu and camera are active.
 */
using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.UI;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Preview;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Progression.Currencies;
using Brickfire.Game.Progression.Inventory;
using Brickfire.Game.Scenes.Lobby.Arsenal;
using Brickfire.Game.Scenes;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.MatchSpine;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Scenes;

/// <summary>A new player's first purchase, from the real lobby on the in-memory server through two matches and a restart.</summary>
public sealed class NewPlayerArsenalTests : LobbyFixture
{
    private const string Revolver = "revolver";

    /// <summary>
    /// Read at each use rather than kept, because the lobby is left and entered again during the
    /// test.
    /// </summary>
    private static ArsenalMenuUI Arsenal => ArsenalMenuUI.Instance!;

    private static WeaponData RevolverData => GameDataBase.Instance.GetWeaponData(Revolver)!;

    [Fact]
    public void GoldEarnedInAMatchBuysAWeaponThatTheNextMatchAndARestartStillCarry()
    {
        OpenLobby();
        AcceptTerms();
        var character = SceneObject.FindFirst<LobbyCharacterEntity>()!;
        Assert.Equal(["helmet_cap"], character.ArmourOn(BodyPartType.Head));
        var start = CurrencyManager.GetCurrency(CurrencyType.GOLD);
        // The test needs a player who cannot yet afford the weapon; otherwise the refused purchase
        // below would prove nothing.
        Assert.True(start < RevolverData.currencyData.amount);
        OpenArsenalOnPistols();
        // Pressed without enough gold: the caption stays on buy and the balance does not move.
        Arsenal.itemButton!.OnClick.Invoke();
        Assert.Equal((ArsenalMenuUI.BuyCaption, start), (Arsenal.ButtonCaption, CurrencyManager.GetCurrency(CurrencyType.GOLD)));
        CloseArsenal();

        var reward = PlayAndWin();
        Assert.Equal(start + reward, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        LeaveForTheLobby();

        OpenArsenalOnPistols();
        // The first press buys, which turns the caption to equip; the second press equips.
        Arsenal.itemButton!.OnClick.Invoke();
        Assert.Equal(ArsenalMenuUI.EquipCaption, Arsenal.ButtonCaption);
        Arsenal.itemButton.OnClick.Invoke();
        Assert.Equal(ArsenalMenuUI.EquippedCaption, Arsenal.ButtonCaption);
        // The price is taken off once, so equipping after the purchase costs nothing more.
        Assert.Equal(start + reward - RevolverData.currencyData.amount, CurrencyManager.GetCurrency(CurrencyType.GOLD));
        CloseArsenal();

        PlayAndWin();
        AssertCarriesTheRevolver();
        LeaveForTheLobby();

        // A new process: the store and the owned-item list come back from the data folder only.
        CacheUtil.Clear();
        Prefs.Reload();
        PurchaseManager.Clear();
        LaunchManager.NewProcess();
        // Opened only after the resets above, so the asserts that follow test what was stored and
        // not what the earlier session held in memory.
        OpenLobby();
        Assert.True(RevolverData.IsPurchased());
        Assert.Equal(Revolver, WeaponManager.GetPlayerWeaponID(WeaponType.Pistols));
        PlayAndWin();
        AssertCarriesTheRevolver();
    }

    // Through the lobby's own button and tabs, as the player would.
    private void OpenArsenalOnPistols()
    {
        LobbyButton(ArsenalMenuBuilder.NavigationCaption).OnClick.Invoke();
        Step(1);
        Assert.False(Lobby.mainMenu!.ActiveSelf);
        Assert.Same(SceneObject.FindFirst<LobbyCameraEntity>()!.arsenalCamera, Camera.Main);
        LobbyButton("Pistols").OnClick.Invoke();
        Step(1);
        // Single also fails the test when the revolver is missing from the list or is listed
        // twice.
        Arsenal.arsenalEntryList.Single(e => e.data!.id == Revolver).button!.OnClick.Invoke();
        Step(1);
    }

    private void CloseArsenal()
    {
        LobbyButton(LobbyScreenStyle.CloseCaption).OnClick.Invoke();
        Step(1);
        Assert.True(Lobby.mainMenu!.ActiveSelf);
        Assert.Same(SceneObject.FindFirst<LobbyCameraEntity>()!.mainCamera, Camera.Main);
    }

    /// <summary>
    /// Screens that are hidden may hold buttons with the same caption, so only active ones count.
    /// None or more than one match throws.
    /// </summary>
    private static Button LobbyButton(string caption) =>
        SceneObject.FindAll<Button>().Single(b => b.GameObject.ActiveInHierarchy && ArsenalMenuUI.CaptionOf(b)?.Text == caption);

    /// <summary>Plays a death match to its end in first place; the gold it paid.</summary>
    private int PlayAndWin()
    {
        Assert.True(Lobby.mapMenu!.Select("BlockArena", "DeathMatch"));
        Lobby.RunGame();
        // The player entity may exist before its weapons do, so the wait also asks for all five.
        StepUntil(() => Roster?.Me?.playerEntity is { WeaponListCount: 5 }, "my character in Block Arena");
        Roster.Me!.score = 40;
        // The reward for first place is asked of the mode itself, so callers compare the balance
        // with the mode's own figure and not with a fixed number.
        var reward = Driver.Mode!.GetEndMatchRewardData(1).goldRewad;
        Driver.EndMatchEvent();
        return reward;
    }

    private void AssertCarriesTheRevolver()
    {
        Hud.OnClickPlayButton();
        // Waits for a selected weapon as well as the full list, because the asserts below read the
        // selected one.
        StepUntil(() => Roster.Me?.playerEntity is { WeaponListCount: 5 } me && me.GetSelectedWeaponEntity() != null, "my next character armed");
        var me = Roster.Me!.playerEntity!;
        // The weapon list is indexed by the numeric value of the weapon type.
        var pistol = me.WeaponEntities[(int)WeaponType.Pistols];
        Assert.Same(RevolverData, pistol.data);
        Assert.Equal(RevolverData.weaponTemplate, pistol.GameObject.Name);
        // The revolver must be the weapon in hand, not just one that is carried.
        Assert.Same(pistol, me.GetSelectedWeaponEntity());
        Assert.Equal(RevolverData.damage, me.GetSelectedWeaponData()!.damage);
    }

    private void LeaveForTheLobby()
    {
        Driver.Leave();
        // The scene name alone is not enough, because the next step may press a menu button. The
        // null checks let the wait run on while the lobby has no manager yet.
        StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.LobbySceneName && LobbySceneManager.Instance?.mainMenu?.ActiveSelf == true,
            "back in the lobby");
    }

}

/*
 * Checks how HUD views are shown and hidden and how they fill their labels and bars. BaseViewUI
 * switches its object and then notifies its listeners, while BaseViewExtend switches it silently;
 * visibility also depends on the parents. The later tests use the whole HUD from BuildHud to check
 * the links between menus and panels, the respawn message and the status bars.
 */
using Brickfire.Engine;
using Brickfire.Game.Match.Hud;
using Brickfire.Game.Widgets;

namespace Brickfire.Game.Tests.Hud;

public class ViewTests : HudFixture
{
    [Fact]
    public void ShowAndHideActivateTheObjectThenNotify()
    {
        BaseViewUI view = null!;
        var events = new List<string>();
        LoadScene(_ => view = new SceneObject("Panel").AddComponent<BaseViewUI>());
        // Each listener sees the object already switched, which is what "then notify" means.
        view.onShow.AddListener(() => events.Add("show:" + view.GameObject.ActiveSelf));
        view.onHide.AddListener(() => events.Add("hide:" + view.GameObject.ActiveSelf));

        view.Hide();
        Assert.False(view.IsVisible());
        view.Show();
        Assert.True(view.IsVisible());
        // Both the order and the flags count: had a listener been called before the switch, its
        // entry would read "hide:True" or "show:False".
        Assert.Equal(["hide:False", "show:True"], events);
    }

    [Fact]
    public void AViewUnderAHiddenParentIsNotVisible()
    {
        BaseViewUI view = null!;
        SceneObject parent = null!;
        LoadScene(_ =>
        {
            parent = new SceneObject("Parent");
            view = Child(parent, "Panel").AddComponent<BaseViewUI>();
        });
        parent.SetActive(false);
        // The view's own flag stays on, so visibility has to be read from the whole chain of
        // parents and not from ActiveSelf.
        Assert.False(view.IsVisible());
        Assert.True(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void ExtendShowsAndHidesWithoutNotifications()
    {
        BaseViewUI view = null!;
        LoadScene(_ => view = new SceneObject("Panel").AddComponent<BaseViewUI>());
        var notified = 0;
        view.onShow.AddListener(() => notified++);
        view.onHide.AddListener(() => notified++);
        // Called through the class on purpose of the check: view.Hide() would pick the view's own
        // method, which notifies the listeners.
        BaseViewExtend.Hide(view);
        Assert.False(view.IsVisible());
        BaseViewExtend.Show(view);
        Assert.True(view.IsVisible());
        Assert.Equal(0, notified);
    }

    /// <summary>
    /// Null for killer and weapon leaves both labels empty instead of failing, as after a death
    /// without a killer.
    /// </summary>
    [Theory]
    [InlineData("Rex", "Grenade", "Rex", "Grenade")]
    [InlineData(null, null, "", "")]
    [InlineData("<color=red>Rex</color>", "Pistol", "&lt;color=red>Rex&lt;/color>", "Pistol")]
    public void RespawnMessageFillsBothLabelsAndEscapesTheKiller(string? killer, string? weapon, string enemyText, string weaponText)
    {
        BuildHud();
        Hud.respawnMenu.SetMessage(killer, weapon);
        Assert.Equal(enemyText, Hud.respawnMenu.enemyText!.Text);
        Assert.Equal(weaponText, Hud.respawnMenu.weaponText!.Text);
    }

    [Fact]
    public void MenusFindTheirPanelsAndLevelBarsThroughTheirReferences()
    {
        BuildHud();
        Assert.Equal("RoomMenuEndPanel", Hud.endMenu.Name);
        Assert.Equal("RoomMenuPausePanel", Hud.pausePanel.Name);
        Assert.IsType<RespawnViewUI>(Hud.roomMenuRespawnData.Panel);
        Assert.NotNull(Hud.roomMenuPauseData.levelbar);
        Assert.NotNull(Hud.roomMenuRespawnData.levelbar);
        Assert.False(Hud.endMenu.IsVisible());
        Assert.True(Hud.gameView.IsVisible());
    }

    /// <summary>
    /// A maximum of 0 gives a share of 0 instead of a division by zero, while the number itself is
    /// still shown.
    /// </summary>
    [Theory]
    [InlineData(40, 100, "40", 0.4f)]
    [InlineData(0, 100, "0", 0f)]
    [InlineData(5, 0, "5", 0f)]
    public void StatusBarsShowTheNumberAndTheShare(int value, int max, string text, float share)
    {
        BuildHud();
        Hud.gameView.SetHealth(value, max);
        Hud.gameView.SetArmor(value, max);
        Assert.Equal(text, Hud.gameView.healthText!.Text);
        Assert.Equal(share, Hud.gameView.healthSlider!.Value, 3);
        Assert.Equal(text, Hud.gameView.armorText!.Text);
        Assert.Equal(share, Hud.gameView.armorSlider!.Value, 3);
    }
}

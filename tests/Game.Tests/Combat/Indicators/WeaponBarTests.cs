/*
 * Checks the HUD's weapon bar against the weapons my character really carries. Bar builds the
 * match views, and each test then switches, fires or reloads through the character and steps
 * frames so the entries can follow. Entries sit in the same order as the weapon list, so an index
 * means the same slot in both.
 */
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Indicators;
using Brickfire.Game.Match;
using Brickfire.Game.Match.Hud;

namespace Brickfire.Game.Tests.Combat.Indicators;

public class WeaponBarTests : CombatFixture
{
    private WeaponBarUI Bar()
    {
        var views = PlayerUIViews.Create(new MatchContext());
        Step(2);
        return views.hud!.gameView.weaponBar!;
    }

    [Fact]
    public void TheBarShowsEveryCarriedWeaponAndFramesTheOneInHand()
    {
        var bar = Bar();
        Assert.Equal(Me.WeaponEntities, bar.Entries.Select(e => e.Weapon));
        // Comparing the whole list of selected indexes also proves that no second entry is framed.
        Assert.Equal([Me.weaponIndex], bar.Entries.Where(e => e.IsSelected).Select(e => e.Index));

        Me.CallSelectWeapon(3);
        Step(2);
        Assert.Equal([3], bar.Entries.Where(e => e.IsSelected).Select(e => e.Index));
        Assert.Same(bar.Entries[3], bar.GetSelectedWeaponEntry());
        Assert.Equal(["1", "2", "3", "4"], bar.Entries.Take(4).Select(e => e.keyText!.Text));
    }

    [Fact]
    public void AMeleeEntryShowsNoCountAndARangedOneClipAndReserve()
    {
        var bar = Bar();
        var melee = bar.Entries.Single(e => e.GetWeaponType() == WeaponType.Melee);
        Assert.Equal("", melee.ammoText!.Text);
        // Nor after a swing, when the HUD writes the count of the weapon in hand.
        melee.UpdateAmmoText(melee.Weapon!);
        Assert.Equal("", melee.ammoText.Text);
        var pistol = bar.GetWeaponEntry(Me.WeaponEntities[1])!;
        var weapon = Me.WeaponEntities[1];
        Assert.Equal($"{weapon.GetAmmoInClip()}/{weapon.GetAmmoInReserve()}", pistol.ammoText!.Text);

        Me.CallSelectWeapon(1);
        StepSeconds(1f);
        Me.OnClickAttack();
        Step(2);
        Assert.Equal($"{weapon.GetAmmoInClip()}/{weapon.GetAmmoInReserve()}", pistol.ammoText.Text);
        // One shot from a full clip leaves maxAmmo - 1, which shows that the text followed the
        // shot and not just that both sides agree.
        Assert.StartsWith((weapon.data.maxAmmo - 1) + "/", pistol.ammoText.Text);
    }

    [Fact]
    public void TheReloadBarShowsTheReloadThenStaysFullOnTheWeaponInHand()
    {
        var bar = Bar();
        Me.CallSelectWeapon(1);
        StepSeconds(1f);
        // A round is fired first so that the clip has room and the reload can start.
        Me.OnClickAttack();
        StepSeconds(0.3f);
        Me.OnClickReload();
        StepSeconds(Me.WeaponEntities[1].data.reloadDuration / 2);
        var slider = bar.Entries[1].reloadSlider!;
        // Half the reload has passed, so the slider should be near 0.5; the wide range leaves room
        // for frame steps.
        Assert.InRange(slider.Value, 0.2f, 0.8f);
        // With the half already waited this makes one and a half reload times, well past the end.
        StepSeconds(Me.WeaponEntities[1].data.reloadDuration);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(0f, bar.Entries[2].reloadSlider!.Value);
    }
}

/*
 * Kills the player's character by a direct hit or by an explosion while an interstitial is loaded
 * and allowed, then checks that the respawn menu comes up uncovered and its button works. The
 * advert manager runs on a clock held in the test.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Match;
using Brickfire.Game.Services.Adverts;
using Brickfire.Game.Tests.Combat;
using Brickfire.Game.Combat.Characters.Calls;

namespace Brickfire.Game.Tests.Services;

/// <summary>The respawn menu after a death is never covered by an advert, even one long due.</summary>
public class DeathAdvertTests : CombatFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeathLeadsStraightToAUsableRespawnButton(bool byExplosion)
    {
        var now = 0.0;
        var ads = new AdsManager(new AdvertLoading { Delay = TimeSpan.Zero, FailureChance = 0 })
        {
            delayBetweenInterstitials = () => 180f,
            realTime = () => now,
        };
        ads.Initialize();
        Context.Adverts = new MatchAdverts(ads);
        Context.Adverts.MatchStarted();
        Assert.True(ads.Interstitial!.LoadAd(ads.GetAdRequest()).Wait(TimeSpan.FromSeconds(30)));
        // The match began at 0 and the delay is 180 seconds, so from here the delay no longer
        // holds an interstitial back.
        now = 1000;

        // The master judges every blast, Bob's grenade too.
        if (byExplosion) Me.CallAddExplosionDamage(BobId, 200, Vector3.UnitY);
        else BobCalls(Me.PID, AddDamage.WireName, BobId, 200, RayPacking.Pack(Vector3.Zero, Vector3.UnitZ));
        StepUntil(() => Hud.View == HudView.RespawnMenu, "the respawn menu");
        // A few more frames give an advert that comes late the chance to appear before the check.
        Step(5);

        Assert.Null(SceneObject.Find(HouseAdvertViews.CanvasName));
        // Still being loaded shows that the advert was not used up, so its absence is not due to a
        // lack of one.
        Assert.True(ads.Interstitial.IsLoaded());
        Hud.OnClickRespawnButton();
        StepUntil(() => !Me.isDead, "the respawn");
    }
}

/*
 * Drives the HUD's real damage view with a health value the test controls and reads back which
 * vignette rings would be seen. View() builds the scene and swaps the view's health source for one
 * that reads _health, so changing the field acts on later frames. Each test then reports hits or
 * lowers health, steps frames and judges the rings that Shown() lets through.
 */
using System.Numerics;
using Brickfire.Engine.UI;
using Brickfire.Game.Combat.Indicators;

namespace Brickfire.Game.Tests.Hud;

/// <summary>The damage view as the HUD builds it: red rings at the edges that follow hits and health, the middle clear.</summary>
public class DamageVignetteViewTests : HudFixture
{
    private int _health = 100;

    private DamageViewUI View()
    {
        BuildHud();
        var view = Hud.gameView.damageView!;
        view.health = () => (_health, 100);
        return view;
    }

    private static List<Image> Shown(DamageViewUI view) =>
        view.vignetteRings.Where(r => r.Enabled && r.OutlineColor.A > 0).ToList();

    [Fact]
    public void AtFullHealthWithoutAHitNothingIsDrawn()
    {
        var view = View();
        Frames(2);
        Assert.Equal(DamageVignette.Rings, view.vignetteRings.Count);
        Assert.Empty(Shown(view));
    }

    /// <summary>
    /// The rows cover a hit with high health left (76 after 24), low health with no hit, and both
    /// at once (1 after 99).
    /// </summary>
    [Theory]
    [InlineData(76, 24)]
    [InlineData(15, 0)]
    [InlineData(1, 99)]
    public void TheRedLiesAlongTheEdgesAndNeverOverTheMiddle(int health, int hit)
    {
        _health = health;
        var view = View();
        if (hit > 0) view.GetDamage(hit);
        Frames(1);

        var shown = Shown(view);
        Assert.NotEmpty(shown);
        var screen = view.GetComponent<RectTransform>()!.Rect;
        var middle = new UiRect(screen.X + DamageVignette.BandDepth, screen.Y + DamageVignette.BandDepth,
            screen.Width - 2 * DamageVignette.BandDepth, screen.Height - 2 * DamageVignette.BandDepth);
        foreach (var ring in shown)
        {
            Assert.Equal(0f, ring.Color.A);
            var rect = ring.GetComponent<RectTransform>()!.Rect;
            var w = ring.OutlineWidth;
            // The outline takes w off each side, which leaves the ring's hollow; if both corners
            // of the middle lie in it, no red crosses the middle. The far corner is pulled in by
            // 0.01 so that one right on the edge still counts.
            var inner = new UiRect(rect.X + w, rect.Y + w, rect.Width - 2 * w, rect.Height - 2 * w);
            Assert.True(inner.Contains(middle.Min) && inner.Contains(middle.Max - new Vector2(0.01f)), $"{ring.GameObject.Name} {rect} reaches into {middle}");
        }
        Assert.True(view.vignetteRings[0].OutlineColor.A > view.vignetteRings[^1].OutlineColor.A);
    }

    [Fact]
    public void AHitFadesAwayButLowHealthKeepsTheEdgesRed()
    {
        var view = View();
        view.GetDamage(30);
        Frames(1);
        var flash = view.VignetteStrength;
        Assert.True(flash > 0f);
        Frames(150);
        Assert.Equal(0f, view.VignetteStrength);
        Assert.Empty(Shown(view));

        _health = 20;
        Frames(150);
        Assert.Equal(DamageVignette.LowHealthGlow(20, 100), view.VignetteStrength);
        Assert.NotEmpty(Shown(view));

        // Health still reads 20, so dropping the hit must leave the low-health glow.
        view.ResetDamage();
        Assert.NotEmpty(Shown(view));
    }
}

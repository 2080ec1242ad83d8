/*
 * Checks the arithmetic of the red screen edge without a match. Strength combines the hit flash
 * with the low health glow, and AlphaAt and RingAlpha turn that strength into opacity by depth or
 * by ring. Depth 0 is the screen's edge, and from depth 1 inward nothing may be drawn.
 */
using Brickfire.Game.Combat.Indicators;

namespace Brickfire.Game.Tests.Combat.Indicators;

public class DamageVignetteTests
{
    [Theory]
    // health, flash (the overlay's alpha after the hits), and whether the edges show red at all
    [InlineData(100, 0f, false)]
    [InlineData(76, 0f, false)]
    [InlineData(76, 0.24f, true)]
    [InlineData(30, 0f, true)]
    [InlineData(1, 0f, true)]
    [InlineData(0, 3f, true)]
    public void TheMiddleOfTheScreenStaysClearAtEveryHealth(int health, float flash, bool edgesRed)
    {
        var strength = DamageVignette.Strength(flash, health, 100);
        Assert.Equal(edgesRed, DamageVignette.AlphaAt(strength, 0f) > 0f);
        // Depth 1 is the inner limit itself, and a depth that is not a number must also draw
        // nothing.
        foreach (var depth in new[] { 1f, 1.5f, 10f, float.NaN })
            Assert.Equal(0f, DamageVignette.AlphaAt(strength, depth));
        // Valid rings are 0 to Rings - 1, so this asks for the one just past the innermost.
        Assert.Equal(0f, DamageVignette.RingAlpha(strength, DamageVignette.Rings));
        Assert.InRange(DamageVignette.AlphaAt(strength, 0f), 0f, DamageVignette.EdgeAlpha);
    }

    [Fact]
    public void TheRedThinsFromTheEdgeInward()
    {
        var alphas = Enumerable.Range(0, DamageVignette.Rings).Select(i => DamageVignette.RingAlpha(1f, i)).ToList();
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] < alphas[i - 1], $"ring {i} {alphas[i]} after {alphas[i - 1]}");
        Assert.True(alphas[0] > 0.8f);
        Assert.True(alphas[^1] < 0.01f);
    }

    [Fact]
    public void ABiggerHitFlashesStrongerUpToFull()
    {
        Assert.True(DamageVignette.Strength(0.4f, 100, 100) > DamageVignette.Strength(0.1f, 100, 100));
        Assert.Equal(1f, DamageVignette.Strength(2f, 100, 100));
        // At full health there is no glow to fall back on, so a flash that is not a number gives
        // exactly 0.
        Assert.Equal(0f, DamageVignette.Strength(float.NaN, 100, 100));
    }

    [Theory]
    [InlineData(100, 0f)]
    [InlineData(35, 0f)]
    [InlineData(34, DamageVignette.LowHealthGlowStart)]
    [InlineData(0, DamageVignette.LowHealthGlowFull)]
    public void LowHealthGlowsSteadilyAndMoreAsItFalls(int health, float expected)
    {
        // The glow is off at 35 of 100 and sets in at 34 near its starting value; the 0.02 allows
        // for the small climb already made by then.
        Assert.InRange(DamageVignette.LowHealthGlow(health, 100), expected - 0.02f, expected + 0.02f);
        Assert.True(DamageVignette.LowHealthGlow(10, 100) > DamageVignette.LowHealthGlow(25, 100));
    }

    [Fact]
    public void AFlashFadesBackToTheLowHealthGlowNotBelowIt()
    {
        var overlay = new DamageOverlay();
        overlay.Add(40);
        overlay.Advance(0.02f);
        // Health 20 is low enough to glow, so the strength has a floor above zero for the flash to
        // fade to.
        var hit = DamageVignette.Strength(overlay.Alpha, 20, 100);
        overlay.Advance(2f);
        var after = DamageVignette.Strength(overlay.Alpha, 20, 100);
        Assert.True(hit > after);
        Assert.Equal(DamageVignette.LowHealthGlow(20, 100), after);
        Assert.True(after > 0f);
    }
}

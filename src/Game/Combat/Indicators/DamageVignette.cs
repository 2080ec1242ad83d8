namespace Brickfire.Game.Combat.Indicators;

/// <summary>
/// How red the edges of the screen are: the flash of the hits just taken, or a steady glow while
/// health is low, whichever is stronger. The red lies in a band along the edges and thins toward
/// its inner border; past that border, the middle of the screen, nothing is drawn at any health.
/// </summary>
public static class DamageVignette
{
    /// <summary>Below this share of full health the edges glow without a hit.</summary>
    public const float LowHealthShare = 0.35f;

    /// <summary>The glow just under <see cref="LowHealthShare"/>, and at no health left.</summary>
    public const float LowHealthGlowStart = 0.45f;
    public const float LowHealthGlowFull = 0.9f;

    /// <summary>A hit's flash counts double here: the edges can take it, the middle stays clear.</summary>
    public const float FlashGain = 2f;

    /// <summary>Opacity of the outermost pixels at full strength.</summary>
    public const float EdgeAlpha = 0.9f;

    /// <summary>Depth of the band in canvas units, measured in from each edge.</summary>
    public const float BandDepth = 140f;

    /// <summary>Steps of the band from the edge inward.</summary>
    public const int Rings = 20;

    public static float LowHealthGlow(int health, int maxHealth)
    {
        if (maxHealth <= 0) return 0f;
        var share = Math.Clamp((float)health / maxHealth, 0f, 1f);
        if (share >= LowHealthShare) return 0f;
        var lack = 1f - share / LowHealthShare;
        return LowHealthGlowStart + (LowHealthGlowFull - LowHealthGlowStart) * lack;
    }

    /// <summary>0 to 1: the stronger of the flash (the overlay's alpha) and the low-health glow.</summary>
    public static float Strength(float flash, int health, int maxHealth)
    {
        var fromFlash = float.IsFinite(flash) ? flash * FlashGain : 0f;
        return Math.Clamp(Math.Max(fromFlash, LowHealthGlow(health, maxHealth)), 0f, 1f);
    }

    /// <summary>
    /// Opacity at a depth into the band: 0 at the screen's edge, 1 at its inner border. It falls off
    /// with the square of the depth, and is nothing from the inner border on.
    /// </summary>
    public static float AlphaAt(float strength, float depth)
    {
        if (!(depth < 1f)) return 0f;
        var outward = 1f - Math.Max(0f, depth);
        return Math.Clamp(strength, 0f, 1f) * EdgeAlpha * outward * outward;
    }

    /// <summary>The opacity of ring <paramref name="ring"/> (0 the outermost), taken at its middle.</summary>
    public static float RingAlpha(float strength, int ring) => AlphaAt(strength, (ring + 0.5f) / Rings);
}

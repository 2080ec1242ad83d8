using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The largest hit the catalogue lets an honest client send; a damage call above it is forged.
/// Every bound is rounded up, so an honest hit, rounded half to even, never crosses it.
/// </summary>
public static class HitCeiling
{
    /// <summary>A shot deals its damage times a zone multiplier, a swing its plain damage.</summary>
    public static int Direct(GameDataBase catalogue)
    {
        var zone = Math.Max(1f, LargestZoneMultiplier(catalogue));
        return catalogue.DamageSources().Select(w => Up(w.damage * zone)).DefaultIfEmpty(0).Max();
    }

    /// <summary>A blast deals its damage times the curve times the mean of the zone multipliers.</summary>
    public static int Blast(GameDataBase catalogue)
    {
        var zone = LargestZoneMultiplier(catalogue);
        return catalogue.DamageSources()
            .Where(w => w.projectile is { damageArea: > 0f })
            .Select(w => Up(w.damage * CurvePeak(w.projectile!.damageCurve) * zone))
            .DefaultIfEmpty(0).Max();
    }

    /// <summary>
    /// No value of the curve lies above this. Between two keys the Hermite segment rises above
    /// its higher end by at most 4/27 of the span times the two tangents.
    /// </summary>
    public static float CurvePeak(KeyframeCurve curve)
    {
        var keys = curve.Keys;
        if (keys.Count == 0) return 0f;
        var peak = keys.Max(k => k.value);
        for (var i = 1; i < keys.Count; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            var rise = 4f / 27f * (b.time - a.time) * (Math.Abs(a.outTangent) + Math.Abs(b.inTangent));
            peak = Math.Max(peak, Math.Max(a.value, b.value) + rise);
        }
        return peak;
    }

    private static float LargestZoneMultiplier(GameDataBase catalogue)
    {
        var cap = catalogue.capDamage;
        return new[] { cap.capHeadDamageMul.Y, cap.capTorsoDamageMul.Y, cap.capArmDamageMul.Y, cap.capLegDamageMul.Y }.Max();
    }

    private static int Up(float value) => (int)Math.Min(MathF.Ceiling(value), DamageRules.MaxDamage);
}

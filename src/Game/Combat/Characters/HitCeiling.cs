using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Combat.Characters;

/// <summary>
/// The largest hit the catalogue lets an honest client send; a damage call above it is forged.
/// Every bound is rounded up, so an honest hit, rounded half to even, never crosses it. Judged on every
/// hit, so plain loops: a query's generic helpers would also stop the first hit's frame to be compiled.
/// </summary>
public static class HitCeiling
{
    /// <summary>A shot deals its damage times a zone multiplier, a swing its plain damage.</summary>
    public static int Direct(GameDataBase catalogue) => Of(catalogue).Direct;

    /// <summary>The largest direct hit of these weapons.</summary>
    public static int Direct(IEnumerable<WeaponData> weapons, CapDamage cap)
    {
        var zone = Math.Max(1f, LargestZoneMultiplier(cap));
        var largest = 0;
        foreach (var weapon in weapons) largest = Math.Max(largest, Up(weapon.damage * zone));
        return largest;
    }

    /// <summary>A blast deals its damage times the curve times the mean of the zone multipliers.</summary>
    public static int Blast(GameDataBase catalogue) => Of(catalogue).Blast;

    // The catalogue's ceilings are judged on every hit but change only with the catalogue (its grenade records
    // are made anew on each listing).
    private static (GameDataBase Catalogue, int Direct, int Blast)? _ceilings;

    private static (GameDataBase Catalogue, int Direct, int Blast) Of(GameDataBase catalogue)
    {
        if (_ceilings is { } known && ReferenceEquals(known.Catalogue, catalogue)) return known;
        var sources = catalogue.DamageSources().ToList();
        var zone = LargestZoneMultiplier(catalogue.capDamage);
        var blast = 0;
        foreach (var weapon in sources)
            if (weapon.projectile is { damageArea: > 0f } projectile)
                blast = Math.Max(blast, Up(weapon.damage * CurvePeak(projectile.damageCurve) * zone));
        _ceilings = (catalogue, Direct(sources, catalogue.capDamage), blast);
        return _ceilings.Value;
    }

    /// <summary>The curve's highest value: at a key, or where a segment's cubic turns.</summary>
    public static float CurvePeak(KeyframeCurve curve)
    {
        var keys = curve.Keys;
        if (keys.Count == 0) return 0f;
        var peak = keys[0].value;
        for (var i = 1; i < keys.Count; i++) peak = Math.Max(peak, keys[i].value);
        for (var i = 1; i < keys.Count; i++) peak = Math.Max(peak, SegmentPeak(keys[i - 1], keys[i]));
        return peak;
    }

    // The Hermite segment as c3 s^3 + c2 s^2 + c1 s + c0 on s in [0, 1]; its inner maximum is at a root of the derivative.
    private static float SegmentPeak(CurveKey a, CurveKey b)
    {
        var span = b.time - a.time;
        double m0 = span * a.outTangent, m1 = span * b.inTangent, p0 = a.value, p1 = b.value;
        var c3 = 2 * p0 + m0 - 2 * p1 + m1;
        var c2 = -3 * p0 - 2 * m0 + 3 * p1 - m1;
        var c1 = m0;
        double At(double s) => ((c3 * s + c2) * s + c1) * s + p0;
        var peak = Math.Max(p0, p1);
        foreach (var s in TurningPoints(3 * c3, 2 * c2, c1))
            if (s is > 0 and < 1) peak = Math.Max(peak, At(s));
        return (float)peak;
    }

    private static IEnumerable<double> TurningPoints(double a, double b, double c)
    {
        if (Math.Abs(a) < 1e-12)
        {
            if (Math.Abs(b) > 1e-12) yield return -c / b;
            yield break;
        }
        var discriminant = b * b - 4 * a * c;
        if (discriminant < 0) yield break;
        var root = Math.Sqrt(discriminant);
        yield return (-b + root) / (2 * a);
        yield return (-b - root) / (2 * a);
    }

    private static float LargestZoneMultiplier(CapDamage cap) =>
        Math.Max(Math.Max(cap.capHeadDamageMul.Y, cap.capTorsoDamageMul.Y), Math.Max(cap.capArmDamageMul.Y, cap.capLegDamageMul.Y));

    private static int Up(float value) => (int)Math.Min(MathF.Ceiling(value), DamageRules.MaxDamage);
}

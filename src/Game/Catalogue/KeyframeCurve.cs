using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>
/// A curve through keys joined by cubic Hermite segments. Before the first key and after the last
/// the curve holds the end value, so a blast curve never goes beyond its authored range.
/// </summary>
[JsonConverter(typeof(KeyframeCurveJsonConverter))]
public sealed class KeyframeCurve
{
    private readonly CurveKey[] _keys;

    /// <summary>Keys must be in strictly increasing time; the loader checks content before building a curve.</summary>
    public KeyframeCurve(IEnumerable<CurveKey> keys)
    {
        _keys = keys.ToArray();
        for (var i = 1; i < _keys.Length; i++)
            if (!(_keys[i].time > _keys[i - 1].time))
                throw new ArgumentException($"key {i} is not later than key {i - 1}", nameof(keys));
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>The curve's value at t; 0 for a curve without keys.</summary>
    public float Evaluate(float t)
    {
        if (_keys.Length == 0) return 0f;
        if (t <= _keys[0].time) return _keys[0].value;
        var last = _keys[^1];
        if (t >= last.time) return last.value;

        var next = 1;
        while (_keys[next].time < t) next++;
        var a = _keys[next - 1];
        var b = _keys[next];
        if (t == b.time) return b.value;

        var span = b.time - a.time;
        var s = (t - a.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * span * a.outTangent + h01 * b.value + h11 * span * b.inTangent;
    }
}

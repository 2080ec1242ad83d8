using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Particles;

/// <summary>
/// A ribbon left behind by a moving object (a bullet's tracer, a rocket's smoke): each late frame
/// the object's position becomes the trail's head, a new point is left once the head is
/// <see cref="MinVertexDistance"/> beyond the last one, and points older than
/// <see cref="Lifetime"/> fall away. Width and colour run over a point's life, 0 at the head to 1 as
/// it vanishes. Switching it on (a pooled shot reused) starts an empty trail at the new place.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private static readonly RenderList<TrailRenderer> Live = new();

    private readonly List<TrailPoint> _points = new();
    private float _lifetime = 0.3f;
    private float _minVertexDistance = 0.1f;
    private int _maxPoints = 128;
    // The last point follows the object until it is far enough from the one before to stay.
    private bool _headFollows;

    /// <summary>Seconds a point lasts.</summary>
    public float Lifetime { get => _lifetime; set => _lifetime = MathF.Max(0f, float.IsNaN(value) ? 0f : value); }

    public float MinVertexDistance { get => _minVertexDistance; set => _minVertexDistance = MathF.Max(0f, float.IsNaN(value) ? 0f : value); }

    /// <summary>Points kept at most; the oldest go first.</summary>
    public int MaxPoints { get => _maxPoints; set => _maxPoints = Math.Max(2, value); }

    /// <summary>Width in world units at the head.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width over a point's life; null narrows it evenly to nothing.</summary>
    public ParticleCurve? WidthOverLifetime { get; set; }

    public Color Colour { get; set; } = Color.White;

    /// <summary>Multiplies the colour over a point's life; null fades it evenly out.</summary>
    public ParticleGradient? ColourOverLifetime { get; set; }

    /// <summary>Off: no new points, the old ones still fade (a shot that hit keeps its tail a moment).</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Adds light instead of covering (tracers, fire).</summary>
    public bool Additive { get; set; }

    /// <summary>The points, oldest first; the last is the head.</summary>
    public IReadOnlyList<TrailPoint> Points => _points;

    /// <summary>Every enabled trail on an active object.</summary>
    public static IReadOnlyList<TrailRenderer> All => Live.Items;

    public void Clear()
    {
        _points.Clear();
        _headFollows = false;
    }

    /// <summary>How far through its life a point is, 0..1.</summary>
    public float LifeOf(TrailPoint point) =>
        _lifetime <= 0f ? 1f : Math.Clamp((Engine.Time.GameTime - point.BornAt) / _lifetime, 0f, 1f);

    public float WidthOf(TrailPoint point)
    {
        var life = LifeOf(point);
        return Width * (WidthOverLifetime?.Evaluate(life) ?? 1f - life);
    }

    public Color ColourOf(TrailPoint point)
    {
        var life = LifeOf(point);
        var over = ColourOverLifetime?.Evaluate(life) ?? Color.White.WithAlpha(1f - life);
        return new Color(Colour.R * over.R, Colour.G * over.G, Colour.B * over.B, Colour.A * over.A);
    }

    protected internal override void OnEnable()
    {
        Clear();
        Live.Add(this);
    }

    protected internal override void OnDisable() => Live.Remove(this);

    protected internal override void LateUpdate()
    {
        var now = Engine.Time.GameTime;
        var expired = 0;
        while (expired < _points.Count && now - _points[expired].BornAt > _lifetime) expired++;
        _points.RemoveRange(0, expired);
        if (_points.Count < 2) _headFollows = false;
        if (!Emitting) return;

        var head = new TrailPoint(Transform.Position, now);
        if (_points.Count == 0)
        {
            _points.Add(head);
            return;
        }
        var lastKept = _points[_headFollows ? ^2 : ^1];
        var farEnough = (head.Position - lastKept.Position).Length() >= _minVertexDistance;
        if (_headFollows) _points[^1] = head;
        else _points.Add(head);
        _headFollows = !farEnough;
        if (_points.Count > _maxPoints) _points.RemoveRange(0, _points.Count - _maxPoints);
    }
}

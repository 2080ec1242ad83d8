using System.Numerics;
using Brickfire.Engine.Rendering;

namespace Brickfire.Engine.Particles;

/// <summary>
/// A CPU particle emitter: bursts and a steady rate over a cycle of <see cref="Duration"/> seconds
/// (repeating when looping), each particle with a start lifetime, speed, size and colour, flying
/// out in a cone, pulled by gravity, sized and tinted over its life. Fixed seeds make runs repeatable.
/// Playing, stopping and clearing reach child systems too unless asked otherwise.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private static readonly RenderList<ParticleSystem> Live = new();

    private readonly List<Particle> _particles = new();
    private Random _random = new();
    private bool _playing;
    private bool _emitting;
    private float _time;
    private double _rateDebt;
    private int _maxParticles = 1000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 1f;

    public ParticleRange StartSpeed { get; set; } = 5f;

    public ParticleRange StartSize { get; set; } = 0.1f;

    public Color StartColour { get; set; } = Color.White;

    /// <summary>Multiplies the scene's gravity; 0 lets particles fly straight.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public int MaxParticles { get => _maxParticles; set => _maxParticles = Math.Max(0, value); }

    /// <summary>Off: the cycle runs on but nothing is emitted (a trail held back for a step).</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Axis of the emission cone in the emitter's frame.</summary>
    public Vector3 EmitDirection { get; set; } = Vector3.UnitZ;

    /// <summary>Half-angle of the cone in degrees: 0 straight along the axis, 180 every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere on a disc of this radius across the axis.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Multiplies the start size over life; null keeps it.</summary>
    public ParticleCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over life; null keeps it.</summary>
    public ParticleGradient? ColourOverLifetime { get; set; }

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>With <see cref="UseAutoRandomSeed"/> off, every play from a stop repeats the same particles.</summary>
    public int RandomSeed { get; set; }

    public bool UseAutoRandomSeed { get; set; } = true;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Adds light instead of covering (flashes, fire, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>Playing: emitting, or waiting for its last particles to die.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public bool IsStopped => !_playing && _particles.Count == 0;

    public int ParticleCount => _particles.Count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Every enabled system on an active object.</summary>
    public static IReadOnlyList<ParticleSystem> All => Live.Items;

    /// <summary>Starts a new cycle unless one is emitting; live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.PlayOwn();
    }

    public void Stop(bool withChildren = true, ParticleStopBehaviour behaviour = ParticleStopBehaviour.StopEmitting)
    {
        foreach (var system in Family(withChildren)) system.StopOwn(behaviour);
    }

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system._particles.Clear();
    }

    /// <summary>Still emitting or showing particles.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
            if (system._playing || system._particles.Count > 0) return true;
        return false;
    }

    /// <summary>Emits particles now, whatever the playing state.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < _maxParticles; i++) _particles.Add(NewParticle());
        if (count > 0 && !_playing && IsActiveAndEnabled) _playing = true;
    }

    /// <summary>Where a particle is in the world.</summary>
    public Vector3 WorldPositionOf(in Particle p) =>
        SimulationSpace == ParticleSimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    public float SizeOf(in Particle p) => p.StartSize * (SizeOverLifetime?.Evaluate(p.NormalisedAge) ?? 1f);

    public Color ColourOf(in Particle p)
    {
        if (ColourOverLifetime is null) return p.StartColour;
        var c = ColourOverLifetime.Evaluate(p.NormalisedAge);
        return new Color(p.StartColour.R * c.R, p.StartColour.G * c.G, p.StartColour.B * c.B, p.StartColour.A * c.A);
    }

    protected internal override void OnEnable()
    {
        Live.Add(this);
        if (PlayOnAwake) PlayOwn();
    }

    // An object switched off (a pooled effect) forgets its particles and starts afresh when switched on.
    protected internal override void OnDisable()
    {
        Live.Remove(this);
        _playing = false;
        _emitting = false;
        _particles.Clear();
    }

    protected internal override void Update() => Step(Engine.Time.DeltaTime);

    private List<ParticleSystem> Family(bool withChildren) =>
        withChildren ? GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : new List<ParticleSystem> { this };

    private void PlayOwn()
    {
        if (!IsActiveAndEnabled || _emitting) return;
        if (!_playing) _random = UseAutoRandomSeed ? new Random() : new Random(RandomSeed);
        _playing = true;
        _emitting = true;
        _time = 0f;
        _rateDebt = 0;
    }

    private void StopOwn(ParticleStopBehaviour behaviour)
    {
        if (!_playing && _particles.Count == 0) return;
        _emitting = false;
        if (behaviour == ParticleStopBehaviour.StopEmittingAndClear) _particles.Clear();
        FinishIfDone();
    }
}

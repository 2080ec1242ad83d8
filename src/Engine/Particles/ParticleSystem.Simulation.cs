using System.Numerics;
using System.Runtime.InteropServices;

namespace Brickfire.Engine.Particles;

/// <summary>One step of a particle system: the emission cycle, then ageing and moving the particles.</summary>
public sealed partial class ParticleSystem
{
    // Rounding slack so that a rate of 10 over 1 s in 0.01 s steps gives 10, not 9.
    private const double RateSlack = 1e-6;

    /// <summary>The pull a gravity modifier of 1 gives, the same as the physics world's default.</summary>
    public static readonly Vector3 StandardGravity = new(0, -9.81f, 0);

    /// <summary>Advances the system by <paramref name="deltaTime"/> seconds (the frame hook does this each frame).</summary>
    internal void Step(float deltaTime)
    {
        if (!_playing || deltaTime <= 0f) return;
        if (_emitting) RunCycle(deltaTime);
        MoveParticles(deltaTime);
        FinishIfDone();
    }

    private void RunCycle(float deltaTime)
    {
        var duration = MathF.Max(Duration, 0.0001f);
        var from = _time;
        var to = _time + deltaTime;
        while (to >= duration)
        {
            EmitBetween(from, duration);
            if (!Looping)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            to -= duration;
            from = 0f;
        }
        EmitBetween(from, to);
        _time = to;
    }

    /// <summary>Bursts due in [from, to) and the steady rate over that span.</summary>
    private void EmitBetween(float from, float to)
    {
        if (!EmissionEnabled) return;
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < to) Emit(burst.Count);
        _rateDebt += Math.Max(0f, RateOverTime) * (double)(to - from);
        var due = (int)(_rateDebt + RateSlack);
        if (due <= 0) return;
        _rateDebt = Math.Max(0, _rateDebt - due);
        Emit(due);
    }

    private Particle NewParticle()
    {
        var axis = EmitDirection;
        var direction = ParticleCone.Direction(axis, ConeAngle, _random);
        var offset = ParticleCone.Offset(axis, ShapeRadius, _random);
        var speed = StartSpeed.Pick(_random);
        var world = SimulationSpace == ParticleSimulationSpace.World;
        return new Particle
        {
            Position = world ? Transform.TransformPoint(offset) : offset,
            Velocity = (world ? Transform.TransformDirection(direction) : direction) * speed,
            Lifetime = MathF.Max(StartLifetime.Pick(_random), 0f),
            StartSize = StartSize.Pick(_random),
            StartColour = StartColour,
        };
    }

    private void MoveParticles(float deltaTime)
    {
        var pull = StandardGravity * GravityModifier * deltaTime;
        if (SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
            pull = Transform.InverseTransformDirection(pull);
        foreach (ref var p in CollectionsMarshal.AsSpan(_particles))
        {
            p.Age += deltaTime;
            p.Velocity += pull;
            p.Position += p.Velocity * deltaTime;
        }
        _particles.RemoveAll(static p => p.Age >= p.Lifetime);
    }

    private void FinishIfDone()
    {
        if (!_playing || _emitting || _particles.Count > 0) return;
        _playing = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                Destroy(GameObject);
                break;
        }
    }
}

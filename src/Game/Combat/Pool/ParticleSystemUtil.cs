using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Particles;

namespace Brickfire.Game.Combat.Pool;

/// <summary>Particle shortcuts for animation events, acting on the particle system of this object.</summary>
public sealed class ParticleSystemUtil : Behaviour
{
    private ParticleSystem? _particleSystem;

    private ParticleSystem? Particles =>
        _particleSystem != null ? _particleSystem : _particleSystem = GetComponent<ParticleSystem>();

    public void Stop() => Particles?.Stop(withChildren: false);

    public void Play() => Particles?.Play(withChildren: false);

    public void PlayWithChildren() => Particles?.Play(withChildren: true);

    public void Clear() => Particles?.Clear(withChildren: false);

    public void ClearWithChildren() => Particles?.Clear(withChildren: true);

    /// <summary>Clears this system and its children, then puts the parent object at the world origin (a root has none to move).</summary>
    public void ClearWithChildrenAndResetParentPos()
    {
        ClearWithChildren();
        if (Transform.Parent is { } parent) parent.Position = Vector3.Zero;
    }
}

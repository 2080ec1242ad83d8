using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Particles;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Combat.Effects;

/// <summary>One-shot effects from the pool: placed, played, and back under their key after a second.</summary>
public static class EffectSpawner
{
    public const float ReturnDelay = 1f;

    /// <summary>Shows an effect whose up direction (or forward, with lookAlong) points along a direction.</summary>
    public static SceneObject? Play(string poolKey, string template, Vector3 position, Vector3 direction, bool lookAlong = false)
    {
        var rotation = lookAlong ? QuaternionX.LookRotation(direction) : QuaternionX.FromToRotation(Vector3.UnitY, direction);
        var o = PoolManager.Instance.Spawn(poolKey, position, rotation, null);
        if (o == null)
        {
            if (!Templates.Exists(template)) return null;
            o = Templates.Instantiate(template, position, rotation);
        }
        foreach (var particles in o.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Clear();
            particles.Play();
        }
        CoroutineActions.ExecuteAction(ReturnDelay, () => PoolManager.Instance.Pool(poolKey, o));
        return o;
    }
}

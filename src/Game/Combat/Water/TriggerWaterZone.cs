using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Physics;
using Brickfire.Game.Combat.Effects;

namespace Brickfire.Game.Combat.Water;

/// <summary>
/// A body of water: whatever enters it splashes on the surface with a sound, on every client.
/// Water does nothing else; characters walk through it as on land.
/// </summary>
public sealed class TriggerWaterZone : Behaviour, ITriggerHandler
{
    public const string PoolKey = "WaterEffect";

    private static readonly List<TriggerWaterZone> Live = new();

    public AudioClip? triggerClip;
    public BoxCollider? boxColliderZone;
    public string waterEffectTemplate = "Effect_Splash";

    /// <summary>The zones of the running scene, for the objects that move without a collider (projectiles).</summary>
    public static IReadOnlyList<TriggerWaterZone> All => Live;

    protected override void OnEnable()
    {
        // Zones of a scene that went without switching off are dropped here.
        Live.RemoveAll(static z => z == null);
        Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);

    public void OnTriggerEnter(Collider other) => Splash(other.Transform.Position);

    public void OnTriggerExit(Collider other) { }

    public bool Contains(Vector3 point)
    {
        if (boxColliderZone == null) return false;
        var (min, max) = Bounds(boxColliderZone);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>Where a step from outside the zone comes into it, if it does.</summary>
    public bool TryEnter(Vector3 from, Vector3 to, out Vector3 entry)
    {
        entry = default;
        if (boxColliderZone == null || Contains(from)) return false;
        var (min, max) = Bounds(boxColliderZone);
        var step = to - from;
        float near = 0f, far = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, delta, low, high) = (from[axis], step[axis], min[axis], max[axis]);
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (start < low || start > high) return false;
                continue;
            }
            var (t0, t1) = ((low - start) / delta, (high - start) / delta);
            if (t0 > t1) (t0, t1) = (t1, t0);
            near = MathF.Max(near, t0);
            far = MathF.Min(far, t1);
            if (near > far) return false;
        }
        entry = from + step * near;
        return true;
    }

    /// <summary>The point of the surface nearest to a point, kept a margin inside the edges where the zone is wide enough.</summary>
    public Vector3 SurfacePointNear(Vector3 point, float margin)
    {
        if (boxColliderZone == null) return Transform.Position;
        var (min, max) = Bounds(boxColliderZone);
        static float Inside(float value, float low, float high, float margin) =>
            high - low > 2f * margin ? Math.Clamp(value, low + margin, high - margin) : (low + high) / 2f;
        return new Vector3(Inside(point.X, min.X, max.X, margin), max.Y, Inside(point.Z, min.Z, max.Z, margin));
    }

    /// <summary>A splash on the surface straight above or below a point.</summary>
    public void Splash(Vector3 at)
    {
        if (boxColliderZone == null) return;
        var point = new Vector3(at.X, Bounds(boxColliderZone).Max.Y, at.Z);
        EffectSpawner.Play(PoolKey, waterEffectTemplate, point, Vector3.UnitY);
        // The sound group already carries the volume setting; at 0 the splash is silent.
        if (AudioVolumes.Sound > 0f) AudioSource.PlayClipAtPoint(triggerClip, Transform.Position);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(BoxCollider box)
    {
        var centre = box.Transform.TransformPoint(box.Center);
        var half = box.Size / 2f;
        return (centre - half, centre + half);
    }
}

using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Effects;
using Brickfire.Game.Framework;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Network;

namespace Brickfire.Game.Combat.Projectiles;

/// <summary>
/// Every ranged shot: flown on every client from the same start and direction. Only the judging
/// client turns what it meets into damage (<see cref="HitJudge"/>).
/// </summary>
public sealed class ProjectileEntity : Behaviour
{
    public const string PoolPrefix = "Projectile_";
    public const float LowestHeight = -40f;
    public const float MaxFlight = 500f;
    /// <summary>A hit leaves the projectile this far out of the surface, for its effects.</summary>
    public const float SurfaceOffset = 0.15f;

    public WeaponData? weaponData;
    public ProjectileData? projectileData;
    /// <summary>The shot's weapon id: names the pool it returns to.</summary>
    public string id = "";
    public Vector3 direction;
    public Vector3 velocity;
    public double lifeTime;
    public float projectileRadius = 0.05f;
    public float speed;
    public float penetration;
    public float maxNoGravityDistance;
    public float crossedDistance;
    public int ownerId;
    public int damage;
    public Vector3 startPoint;

    /// <summary>The key it was taken from; it goes back there and nowhere else, once.</summary>
    private string? _poolKey;

    public bool IsFlying => _poolKey != null;

    /// <summary>Launches the projectile; false (and back to the pool) for a broken start or direction.</summary>
    public bool Shoot(string weaponId, Vector3 start, Vector3 shotDirection, WeaponData weapon, int shooterId, string poolKey)
    {
        _poolKey = poolKey;
        if (!IsFiniteVector(start) || !IsFiniteVector(shotDirection) || shotDirection.LengthSquared() < 1e-12f)
        {
            Log.Warning($"Shot of {weaponId} by view {shooterId} from {start} along {shotDirection} refused");
            ReturnToPool();
            return false;
        }
        weaponData = weapon;
        projectileData = weapon.projectile;
        id = weaponId;
        crossedDistance = 0f;
        lifeTime = GameNetwork.RoomTime + weapon.GetLifetime();
        maxNoGravityDistance = weapon.GetNoPhysicDistance();
        direction = TransformUtil.RotateDirectionByX(Vector3.Normalize(shotDirection), weapon.GetShootAngle());
        startPoint = start;
        Transform.SetPositionAndRotation(start, QuaternionX.LookRotation(direction));
        speed = weapon.speed;
        damage = weapon.damage;
        penetration = weapon.penetration;
        ownerId = shooterId;
        velocity = direction * speed;
        ResetTrails();
        return true;
    }

    /// <summary>Expires the projectile in its first step (a muzzle inside a wall).</summary>
    public void SetLifetime(double time) => lifeTime = time;

    protected override void FixedUpdate()
    {
        if (!IsFlying || weaponData == null) return;
        var dt = Time.FixedDeltaTime;
        crossedDistance += velocity.Length() * dt;
        if (crossedDistance > maxNoGravityDistance) velocity += Physics.Gravity * dt;
        var position = Transform.Position;
        if (lifeTime < GameNetwork.RoomTime || position.Y < LowestHeight || crossedDistance > MaxFlight)
        {
            Impact(Vector3.UnitY);
            if (weaponData.GetDamageArea() > 0f) MakeBlowDamage();
            ReturnToPool();
            return;
        }
        var step = velocity.Length() * dt;
        if (step <= 0f || !Physics.SphereCast(position, projectileRadius, Vector3.Normalize(velocity), out var hit, step, CombatLayers.ShotMask))
        {
            Transform.Position = position + velocity * dt;
            return;
        }
        Transform.Position = hit.Point + hit.Normal * SurfaceOffset;
        var zone = BodyPart.Of(hit.Collider);
        if (!(projectileData?.type == ProjectileType.Bullet && zone != null)) Impact(hit.Normal);
        if (weaponData.GetDamageArea() > 0f) MakeBlowDamage();
        else HitJudge.JudgeDirectHit(this, zone, velocity, hit.Point);
        ReturnToPool();
    }

    /// <summary>Back to the pool it came from; a second return does nothing.</summary>
    public void ReturnToPool()
    {
        if (_poolKey is not { } key) return;
        _poolKey = null;
        PoolManager.Instance.Pool(key, GameObject);
    }

    private void Impact(Vector3 normal)
    {
        if (projectileData?.impactEffect is { } effect)
            EffectSpawner.Play("Impact_" + projectileData.id, effect, Transform.Position, normal);
    }

    private void MakeBlowDamage()
    {
        if (GameNetwork.IsStarted && GameNetwork.Client.IsMasterClient && weaponData != null)
            BlastDamage.Apply(weaponData, ownerId, Transform.Position);
    }

    // A reused projectile must not draw a streak from where it last flew.
    private void ResetTrails()
    {
        foreach (var trail in GameObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.Clear();
            trail.Emitting = true;
        }
    }

    private static bool IsFiniteVector(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

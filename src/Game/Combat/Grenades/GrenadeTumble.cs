using System.Numerics;
using Brickfire.Engine;
using Brickfire.Game.Combat.Projectiles;

namespace Brickfire.Game.Combat.Grenades;

/// <summary>Spins a grenade in flight; the projectile itself only moves it.</summary>
public sealed class GrenadeTumble : Behaviour
{
    /// <summary>Degrees per second about the grenade's tumbling axis.</summary>
    public const float Spin = 540f;

    private static readonly Vector3 Axis = Vector3.Normalize(Vector3.One);

    private ProjectileEntity? _projectile;

    protected override void Update()
    {
        _projectile ??= GetComponent<ProjectileEntity>();
        if (_projectile == null || !_projectile.IsFlying) return;
        var turn = Quaternion.CreateFromAxisAngle(Axis, Spin * MathF.PI / 180f * Time.DeltaTime);
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}

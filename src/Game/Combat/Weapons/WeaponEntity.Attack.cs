using System.Numerics;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Physics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat.Characters;
using Brickfire.Game.Combat.Sound;

namespace Brickfire.Game.Combat.Weapons;

// A trigger pull: a melee swing, or a shot through the screen centre that every client flies.
public sealed partial class WeaponEntity
{
    /// <summary>The shot ray reaches this far past the weapon's distance.</summary>
    public const float ShotRayMargin = 4f;

    /// <summary>A hit further off the view line than this, seen from the muzzle, is not aimed at.</summary>
    public const float MaxMuzzleAngle = 75f;

    public const float CrosshairKick = 5f;

    /// <summary>One trigger pull.</summary>
    public void Attack()
    {
        if (_isReloading || !CheckFireTime() || owner == null) return;
        AddFireTime();
        if (_ammoInClip > 0 || data.unlimitAmmo)
        {
            PlayerAttack();
            return;
        }
        PlaySound(SoundType.Empty);
        _ammoInClip = 0;
        TryAutoReload();
    }

    private void PlayerAttack()
    {
        if (data.type == WeaponType.Melee)
        {
            MeleeSwing();
            return;
        }
        RangedShot();
        CombatContext.Current.Combat.Vibrate();
        _ammoInClip--;
        if (_ammoInClip <= 0)
        {
            _ammoInClip = 0;
            PlaySound(SoundType.Empty);
            TryAutoReload();
        }
        if (owner!.IsLocalPlayer) owner.ShowAmmo(this);
    }

    private void RangedShot()
    {
        // A bot aims at its target, not through the view of whoever plays on the master.
        if (owner is BotCharacterEntity bot) { bot.SendProjectile(MuzzlePosition, bot.GetShotDirection(data.spread), data.id); return; }
        CombatContext.Current.Combat.KickCrosshair(CrosshairKick);
        var camera = Camera.Main;
        var muzzle = MuzzlePosition;
        Ray ray;
        if (camera == null) ray = new Ray(muzzle, owner!.Transform.Forward);
        else
        {
            var chance = CombatContext.Current.Random;
            var spread = GameSettings.Instance.isSniperMode ? Vector2.Zero
                : new Vector2(chance.Range(-data.spread.X, data.spread.X), chance.Range(-data.spread.Y, data.spread.Y));
            ray = camera.ViewportPointToRay(new Vector2(0.5f, 0.5f) + spread);
            var recoil = Euler.FromEuler(data.recoil.X, data.recoil.Y, 0f);
            camera.Transform.LocalRotation = Quaternion.Slerp(camera.Transform.LocalRotation, recoil, Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        }
        var flat = new Vector3(ray.Direction.X, 0f, ray.Direction.Z);
        if (flat.LengthSquared() > 1e-8f) owner!.Transform.Rotation = QuaternionX.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var reach = data.distance + ShotRayMargin;
        var direction = Vector3.Normalize(ray.Origin + ray.Direction * reach - muzzle);
        if (ShotHit(ray, reach) is { } hit)
        {
            var toHit = hit.Point - muzzle;
            if (toHit.LengthSquared() > 1e-8f && VectorX.Angle(Vector3.Normalize(toHit), ray.Direction) <= MaxMuzzleAngle)
                direction = Vector3.Normalize(toHit);
        }
        owner!.SendProjectile(muzzle, direction, data.id);
    }

    // The nearest thing on the view line that is not the shooter's own body: the view sits behind it.
    private RaycastHit? ShotHit(Ray ray, float reach)
    {
        RaycastHit? best = null;
        foreach (var hit in Physics.RaycastAll(ray.Origin, ray.Direction, reach, CombatLayers.ShotMask))
        {
            if (BodyPart.Of(hit.Collider)?.character == owner) continue;
            if (best == null || hit.Distance < best.Value.Distance) best = hit;
        }
        return best;
    }

    private void MeleeSwing()
    {
        owner!.CallMeleeHit();
        var muzzle = MuzzlePosition;
        var facing = Flat(owner.Transform.Forward);
        var players = MatchLookup<ICombatRoster>.Current?.Players ?? [];
        // By index: a foreach over the interface would box its enumerator on every swing.
        for (var i = 0; i < players.Count; i++)
        {
            var entry = players[i];
            var target = entry.BaseEntity;
            if (entry.NetView == null || target == null || target == owner || target.isDead) continue;
            if (Vector3.Distance(target.Transform.Position, muzzle) >= data.distance) continue;
            var toTarget = Flat(target.Transform.Position - owner.Transform.Position);
            // Only a target exactly behind is out of the swing.
            if (facing != Vector3.Zero && toTarget != Vector3.Zero && VectorX.Angle(facing, toTarget) >= 180f - 1e-3f) continue;
            target.CallAddDamage(owner.PID, data.damage, Transform.Forward, Vector3.Zero);
            return;
        }
    }

    public Vector3 MuzzlePosition => (muzzleTransform ?? Transform).Position;

    private static Vector3 Flat(Vector3 v) => VectorX.NormalizedOrZero(new Vector3(v.X, 0f, v.Z));
}

/*
 * Registers by name the builders for weapons, projectiles and one-shot effects, whose objects are
 * made only when a template is asked for. Weapon and projectile names come from the catalogue,
 * effect names are fixed here. Register skips empty names and names that already exist, so a
 * repeated call leaves earlier templates in place. The models are plain coloured boxes shaped by
 * type alone, with the components the combat code needs attached.
 */
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Particles;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Projectiles;
using Brickfire.Game.Combat.Water;
using Brickfire.Game.Combat.Weapons;

namespace Brickfire.Game.Scenes.Match;

/// <summary>The weapon models of the catalogue, the projectiles and the one-shot effects, as box models and particles.</summary>
public static class CombatTemplates
{
    public const string MuzzleName = "Muzzle";
    public const string SplashEffect = "Effect_Splash";

    public static void Register()
    {
        var catalogue = GameDataBase.Instance;
        // Weapons may share a template name; the first one met registers it, and its type decides
        // the shape for the others.
        foreach (var type in Enum.GetValues<WeaponType>())
            foreach (var weapon in catalogue.GetWeaponDataList(type))
                if (weapon.weaponTemplate.Length > 0 && !Templates.Exists(weapon.weaponTemplate))
                    Templates.Register(weapon.weaponTemplate, () => Weapon(weapon.weaponTemplate, weapon.type));
        foreach (var projectile in catalogue.projectileDataList)
            if (projectile.model.Length > 0 && !Templates.Exists(projectile.model))
                Templates.Register(projectile.model, () => Projectile(projectile.model, projectile.type));
        // The numbers are the particle count, the longest lifetime in seconds and the highest
        // speed.
        Effect("Effect_MuzzleFlash", 12, 0.08f, 4f, Color.FromBytes(255, 220, 120));
        Effect("Effect_BulletImpact", 10, 0.3f, 3f, Color.FromBytes(200, 190, 170));
        Effect("Effect_Explosion", 60, 0.7f, 7f, Color.FromBytes(255, 140, 40));
        Effect("Effect_Hit", 14, 0.35f, 3f, Color.FromBytes(200, 30, 30));
        Effect(SplashEffect, 30, 0.6f, 4f, Color.FromBytes(170, 210, 240));
    }

    /// <summary>
    /// The object's origin is the grip end and the weapon extends along +z, which is what the hand
    /// point of the character expects.
    /// </summary>
    private static SceneObject Weapon(string name, WeaponType type)
    {
        var length = type switch
        {
            WeaponType.Melee => 0.7f,
            WeaponType.Pistols => 0.3f,
            WeaponType.SniperRifle => 1.1f,
            WeaponType.RocketLauncher => 1f,
            _ => 0.8f,
        };
        var thickness = type == WeaponType.RocketLauncher ? 0.16f : 0.08f;
        var o = new SceneObject(name);
        var weapon = o.AddComponent<WeaponEntity>();
        var model = new SceneObject("Model");
        model.Transform.SetParent(o.Transform, worldPositionStays: false);
        // The box is centred at half its length so that it starts at the origin and ends at the
        // muzzle: a length of 0.8 puts the centre at z 0.4 and the muzzle at 0.8. Its height is
        // 1.5 times its width, so 0.08 wide gives 0.12 high.
        model.AddComponent<BoxModel>().Boxes.Add(Box.Coloured(new Vector3(0f, 0f, length / 2f), new Vector3(thickness, thickness * 1.5f, length),
            type == WeaponType.Melee ? Color.FromBytes(180, 180, 190) : Color.FromBytes(50, 50, 55)));
        var muzzle = new SceneObject(MuzzleName);
        muzzle.Transform.SetParent(o.Transform, worldPositionStays: false);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, length);
        weapon.model = model;
        weapon.muzzleTransform = muzzle.Transform;
        return o;
    }

    /// <summary>
    /// Types other than Bullet and Missile get a 0.16 cube, and share the missile's dark colour and
    /// its trail.
    /// </summary>
    private static SceneObject Projectile(string name, ProjectileType type)
    {
        var size = type switch
        {
            ProjectileType.Bullet => new Vector3(0.05f, 0.05f, 0.25f),
            ProjectileType.Missile => new Vector3(0.14f, 0.14f, 0.45f),
            _ => new Vector3(0.16f, 0.16f, 0.16f),
        };
        var o = new SceneObject(name) { Layer = CombatLayers.ProjectileLayer };
        o.AddComponent<BoxModel>().Boxes.Add(Box.Coloured(Vector3.Zero, size,
            type == ProjectileType.Bullet ? Color.FromBytes(255, 230, 120) : Color.FromBytes(90, 90, 80)));
        var projectile = o.AddComponent<ProjectileEntity>();
        o.AddComponent<WaterEntry>();
        // The radius is half the larger side of the cross-section and leaves out the length along
        // z: 0.025 for a bullet, 0.07 for a missile, 0.08 for the cube.
        projectile.projectileRadius = MathF.Max(size.X, size.Y) / 2f;
        var trail = o.AddComponent<TrailRenderer>();
        // Bullets leave a short, thin, additive streak; the rest leave a trail that lasts five
        // times as long and is more than four times as wide.
        trail.Lifetime = type == ProjectileType.Bullet ? 0.12f : 0.6f;
        trail.Width = type == ProjectileType.Bullet ? 0.04f : 0.18f;
        trail.Colour = type == ProjectileType.Bullet ? Color.FromBytes(255, 230, 140) : Color.FromBytes(210, 210, 200);
        trail.Additive = type == ProjectileType.Bullet;
        return o;
    }

    private static void Effect(string name, int count, float lifetime, float speed, Color colour)
    {
        // An effect registered earlier under this name is kept.
        if (Templates.Exists(name)) return;
        Templates.Register(name, () =>
        {
            var o = new SceneObject(name);
            var particles = o.AddComponent<ParticleSystem>();
            particles.Looping = false;
            particles.RateOverTime = 0f;
            particles.Duration = lifetime;
            // With a rate of zero, this single burst at time 0 is the only source of particles, so
            // the effect plays once and ends.
            particles.Bursts.Add(new ParticleBurst(0f, count));
            // Particles vary from half the lifetime to all of it, and from 0.4 of the speed to all
            // of it: the explosion's live 0.35 to 0.7 and start at 2.8 to 7.
            particles.StartLifetime = new ParticleRange(lifetime * 0.5f, lifetime);
            particles.StartSpeed = new ParticleRange(speed * 0.4f, speed);
            particles.StartSize = new ParticleRange(0.05f, 0.15f);
            particles.StartColour = colour;
            particles.EmitDirection = Vector3.UnitY;
            particles.ConeAngle = 60f;
            particles.SimulationSpace = ParticleSimulationSpace.World;
            return o;
        });
    }
}

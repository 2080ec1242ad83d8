using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Physics;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;

namespace Brickfire.Game.Startup;

/// <summary>
/// Aims a throw. A throw leaves along the view raised by the grenade's angle, with the hand's push along
/// the view on top; its flight is stepped as the projectile steps it (straight for the weapon's
/// no-gravity distance, then falling).
/// </summary>
public static class GrenadeAim
{
    public const float LowestPitch = -50f;
    public const float HighestPitch = 50f;
    public const float PitchStep = 0.5f;
    /// <summary>The room a flight keeps from blocks: more than the grenade's own size, so a throw a little off still passes.</summary>
    public const float Clearance = 0.3f;

    /// <summary>Where a flight first meets a block.</summary>
    public readonly record struct Contact(Vector3 Point);

    /// <summary>
    /// A view pitch toward a yaw whose flight's first contact is a good one, with that contact; none if
    /// no pitch gives one. Of the lowest run of good pitches the middle one is taken: a throw a little
    /// off still comes down well.
    /// </summary>
    public static (float Pitch, Contact Contact)? Find(Vector3 from, float yaw, WeaponData grenade, Func<Contact, bool> good)
    {
        float? first = null, last = null;
        for (var pitch = LowestPitch; pitch <= HighestPitch; pitch += PitchStep)
        {
            if (FirstContact(from, pitch, yaw, grenade) is { } contact && good(contact)) (first, last) = (first ?? pitch, pitch);
            else if (first != null) break;
        }
        if (first is not { } low || last is not { } high) return null;
        var middle = low + MathF.Floor((high - low) / PitchStep / 2f) * PitchStep;
        return FirstContact(from, middle, yaw, grenade) is { } chosen ? (middle, chosen) : null;
    }

    /// <summary>Where the flight of a throw with this view first meets a block; none if the grenade's life runs out first.</summary>
    public static Contact? FirstContact(Vector3 from, float pitch, float yaw, WeaponData grenade)
    {
        var dt = Time.FixedDeltaTime;
        var velocity = (Along(pitch + grenade.GetShootAngle(), yaw) + Along(pitch, yaw)) * grenade.speed;
        var position = from;
        var crossed = 0f;
        for (var t = 0f; t < grenade.GetLifetime(); t += dt)
        {
            crossed += velocity.Length() * dt;
            if (crossed > grenade.GetNoPhysicDistance()) velocity += Physics.Gravity * dt;
            var next = position + velocity * dt;
            var step = next - position;
            if (Physics.SphereCast(position, Clearance, Vector3.Normalize(step), out var hit, step.Length(), CombatLayers.DefaultMask))
                return new Contact(hit.Point);
            position = next;
        }
        return null;
    }

    /// <summary>The lowest view pitch whose flight passes through a point, blocks not looked at; none if no pitch reaches it.</summary>
    public static float? PitchThrough(Vector3 from, Vector3 to, WeaponData grenade)
    {
        var distance = new Vector2(to.X - from.X, to.Z - from.Z).Length();
        var rise = to.Y - from.Y;
        float? lastPitch = null, lastMiss = null;
        for (var pitch = LowestPitch; pitch <= HighestPitch; pitch += PitchStep)
        {
            var miss = HeightAt(distance, pitch, grenade) - rise;
            if (miss is { } now && lastMiss is { } before && MathF.Sign(now) != MathF.Sign(before))
                return lastPitch!.Value + (pitch - lastPitch.Value) * before / (before - now);
            (lastPitch, lastMiss) = (pitch, miss);
        }
        return null;
    }

    /// <summary>The flight's height over its start where it has come a distance along the ground; none if its life runs out first.</summary>
    public static float? HeightAt(float distance, float pitch, WeaponData grenade)
    {
        var dt = Time.FixedDeltaTime;
        var launch = (Along(pitch + grenade.GetShootAngle(), 0f) + Along(pitch, 0f)) * grenade.speed;
        var velocity = new Vector2(launch.Z, launch.Y);
        var position = Vector2.Zero;
        var crossed = 0f;
        for (var t = 0f; t < grenade.GetLifetime(); t += dt)
        {
            crossed += velocity.Length() * dt;
            if (crossed > grenade.GetNoPhysicDistance()) velocity.Y += Physics.Gravity.Y * dt;
            var next = position + velocity * dt;
            if (next.X >= distance)
                return position.Y + (next.Y - position.Y) * (distance - position.X) / MathF.Max(next.X - position.X, 1e-6f);
            position = next;
        }
        return null;
    }

    /// <summary>The direction of a pitch (degrees up) and yaw (degrees from +z toward +x).</summary>
    public static Vector3 Along(float pitch, float yaw)
    {
        var (sinPitch, cosPitch) = MathF.SinCos(pitch * MathF.PI / 180f);
        var (sinYaw, cosYaw) = MathF.SinCos(yaw * MathF.PI / 180f);
        return new Vector3(cosPitch * sinYaw, sinPitch, cosPitch * cosYaw);
    }

    /// <summary>The yaw, in degrees, that looks from one point toward another.</summary>
    public static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
}

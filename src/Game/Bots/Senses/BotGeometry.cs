using System.Numerics;
using Brickfire.Engine.Maths;

namespace Brickfire.Game.Bots.Senses;

/// <summary>
/// The bot's sense of direction, all in the horizontal plane: how far a point lies off its facing,
/// the turn and the walking input that lead to it, and the body's limited turn rate.
/// </summary>
public static class BotGeometry
{
    /// <summary>Aim point and end of the sight line above a character's feet.</summary>
    public const float AimHeight = 1.125f;

    /// <summary>Shots and throws only at a target within this angle of the facing.</summary>
    public const float AttackCone = 75f;

    /// <summary>Degrees per second the body turns after the aim.</summary>
    public const float BodyTurnRate = 360f;

    public const float DefaultFieldOfView = 90f;

    /// <summary>Degrees the facing must turn, to the right positive, to face the point; 0 at the point itself.</summary>
    public static float TurnTowards(Vector3 from, Vector3 facing, Vector3 point)
    {
        var to = new Vector2(point.X - from.X, point.Z - from.Z);
        var face = new Vector2(facing.X, facing.Z);
        if (to.LengthSquared() < 1e-10f || face.LengthSquared() < 1e-10f) return 0f;
        return MathX.DeltaAngle(Yaw(face), Yaw(to));
    }

    /// <summary>Unsigned horizontal angle between the facing and the direction to a point.</summary>
    public static float AngleOff(Vector3 from, Vector3 facing, Vector3 point) => MathF.Abs(TurnTowards(from, facing, point));

    /// <summary>Whether a point lies inside a field of view of the given full width.</summary>
    public static bool InFieldOfView(Vector3 from, Vector3 facing, Vector3 point, float fieldOfView) =>
        AngleOff(from, facing, point) < fieldOfView * 0.5f;

    /// <summary>The movement input (x right, y forward) that walks straight to a point whatever the facing.</summary>
    public static Vector2 StrafeInput(Vector3 from, Vector3 facing, Vector3 point)
    {
        var radians = TurnTowards(from, facing, point) * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>The body's yaw one frame on: towards the aim, at most the turn rate, without wrapping.</summary>
    public static float TurnBody(float bodyYaw, float aimYaw, float dt) =>
        MathX.MoveTowards(bodyYaw, aimYaw, BodyTurnRate * dt);

    /// <summary>A direction turned by a yaw (about the vertical, to the right positive) and a pitch (up positive), in degrees.</summary>
    public static Vector3 Deviate(Vector3 direction, float yawDegrees, float pitchDegrees)
    {
        var yawed = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * (MathF.PI / 180f)));
        var side = Vector3.Cross(Vector3.UnitY, yawed);
        // Straight up or down has no side: the yaw alone is the miss.
        if (side.LengthSquared() < 1e-10f) return VectorX.NormalizedOrZero(yawed);
        var pitched = Vector3.Transform(yawed, Quaternion.CreateFromAxisAngle(Vector3.Normalize(side), -pitchDegrees * (MathF.PI / 180f)));
        return VectorX.NormalizedOrZero(pitched);
    }

    // Yaw turns +z toward +x.
    private static float Yaw(Vector2 flat) => MathF.Atan2(flat.X, flat.Y) * (180f / MathF.PI);
}

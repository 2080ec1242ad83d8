using System.Numerics;

namespace Brickfire.Game.Combat.Indicators;

/// <summary>
/// Where a hit-direction arrow sits on the screen (origin bottom left): on a circle around the
/// centre, toward the point of the screen's edge that stands for the attacker's bearing.
/// </summary>
public static class DamageDirection
{
    public const float RadiusOfHeight = 0.35f;

    /// <summary>Signed angle in degrees from one 2D direction to another, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        var cross = from.X * to.Y - from.Y * to.X;
        var dot = Vector2.Dot(from, to);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }

    /// <summary>The edge point for a bearing: positive angles lie to the left, 0 straight ahead.</summary>
    public static Vector2 EdgePoint(float angle, float width, float height)
    {
        var radians = angle * MathF.PI / 180f;
        var sc = Vector2.Normalize(new Vector2(MathF.Sin(radians), MathF.Cos(radians)));
        var (s, c) = (sc.X, sc.Y);
        if (MathF.Abs(s) > MathF.Abs(c))
        {
            var x = s > 0 ? 0f : width;
            var y = height - MathF.Sin((MathF.Abs(angle) - 45f) * MathF.PI / 180f) * height;
            return new Vector2(x, y);
        }
        var sin2A = MathF.Sin(2 * radians);
        return c > 0
            ? new Vector2((1 - sin2A) * width * 0.5f, height)
            : new Vector2(sin2A * width * 0.5f + width * 0.5f, 0);
    }

    /// <summary>The arrow's place for an attacker, seen by a camera looking along <paramref name="cameraForward"/>.</summary>
    public static Vector2 Place(Vector3 cameraForward, Vector3 characterPosition, Vector3 attackerPosition, float width, float height)
    {
        var toAttacker = attackerPosition - characterPosition;
        var forward = new Vector2(cameraForward.X, cameraForward.Z);
        var bearing = new Vector2(toAttacker.X, toAttacker.Z);
        var angle = forward.LengthSquared() > 0 && bearing.LengthSquared() > 0
            ? SignedAngle(Vector2.Normalize(forward), Vector2.Normalize(bearing))
            : 0f;
        var centre = new Vector2(width, height) * 0.5f;
        var outward = EdgePoint(angle, width, height) - centre;
        var direction = outward.LengthSquared() > 0 ? Vector2.Normalize(outward) : Vector2.UnitY;
        return centre + direction * height * RadiusOfHeight;
    }
}

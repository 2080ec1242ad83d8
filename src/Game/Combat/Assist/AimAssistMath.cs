using System.Globalization;
using System.Numerics;

namespace Brickfire.Game.Combat.Assist;

/// <summary>The geometry of the aim assists: angles, the view correction step, the auto-shoot and range rules.</summary>
public static class AimAssistMath
{
    /// <summary>Visibility rays reach this far from the muzzle, whatever the catalogue's detection range.</summary>
    public const float VisibilityRayLength = 30f;

    /// <summary>Height of the aim point above a character's feet.</summary>
    public const float AimPointHeight = 1.125f;

    /// <summary>Auto-shoot fires only while the muzzle points within this angle of the crosshair ray.</summary>
    public const float MaxMuzzleAngle = 75f;

    /// <summary>Beyond this distance the crosshair shows how much farther the enemy is, and does not fire.</summary>
    public const float ShootRange = 100f;

    public const float OnTargetAngle = 0.01f;

    /// <summary>Unsigned angle in degrees between two directions, 0..180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths <= 0) return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Signed angle in degrees from a to b about an axis: the sign of axis · (a × b).</summary>
    public static float SignedAngle(Vector3 a, Vector3 b, Vector3 axis)
    {
        var angle = Angle(a, b);
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0 ? -angle : angle;
    }

    /// <summary>Signed 2D angle in degrees from a to b: the sign of a.x b.y − a.y b.x.</summary>
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        var cross = a.X * b.Y - a.Y * b.X;
        return MathF.Atan2(cross, Vector2.Dot(a, b)) * 180f / MathF.PI;
    }

    /// <summary>A character counts only when it stands ahead of the camera.</summary>
    public static bool IsAhead(Vector3 ownPosition, Vector3 characterPosition, Vector3 cameraForward) =>
        Vector3.Dot(characterPosition - ownPosition, cameraForward) > 0;

    /// <summary>The index of the direction nearest the view; ties keep the first. -1 when there is none.</summary>
    public static int Nearest(Vector3 cameraForward, IReadOnlyList<Vector3> directions)
    {
        var best = -1;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < directions.Count; i++)
        {
            var angle = Angle(cameraForward, directions[i]);
            if (angle >= bestAngle) continue;
            bestAngle = angle;
            best = i;
        }
        return best;
    }

    /// <summary>
    /// The pitch (v) and yaw (h) errors, in degrees, between the view and the direction to the target:
    /// adding them times the gain and the frame time to pitch and yaw turns the view onto it.
    /// </summary>
    public static (float Pitch, float Yaw) Correction(Vector3 toTarget, Vector3 forward, Vector3 right)
    {
        var axis = Vector3.Normalize(right);
        var n = Vector3.Normalize(toTarget);
        var v = SignedAngle(Vector3.Normalize(n - Vector3.Dot(n, axis) * axis), forward - Vector3.Dot(forward, axis) * axis, axis);
        var flatTarget = new Vector2(toTarget.X, toTarget.Z);
        var flatForward = new Vector2(forward.X, forward.Z);
        var h = flatTarget.LengthSquared() > 0 && flatForward.LengthSquared() > 0
            ? SignedAngle(Vector2.Normalize(flatTarget), flatForward)
            : 0f;
        return (v, h);
    }

    /// <summary>Auto-shoot fires only when the muzzle can send the shot where the crosshair looks.</summary>
    public static bool MuzzleAgrees(Vector3 muzzle, Vector3 hitPoint, Vector3 rayDirection) =>
        Angle(hitPoint - muzzle, rayDirection) < MaxMuzzleAngle;

    /// <summary>How far beyond the shooting range the target stands, for the crosshair's label: 23.5m.</summary>
    public static string BeyondRangeText(float hitDistance) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0}m", hitDistance - ShootRange);
}

using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;

namespace Brickfire.Game.Framework;

/// <summary>Child deletion and the aiming-direction arithmetic of weapons and bots.</summary>
public static class TransformUtil
{
    private const float RadToDeg = 57.29578f;
    private const float DegToRad = 0.017453292f;

    /// <summary>Destroys every direct child's object; the node itself stays.</summary>
    public static void DeleteAllChild(Transform node)
    {
        foreach (var child in node.Children.ToArray())
            EngineObject.Destroy(child.GameObject);
    }

    /// <summary>The direction raised by xAngle degrees (lowered when negative), past the vertical if asked.</summary>
    public static Vector3 RotateDirectionByX(Vector3 direction, float xAngle)
    {
        var look = QuaternionX.LookRotation(direction, Vector3.UnitY);
        return (look * QuaternionX.AngleAxis(-xAngle, Vector3.UnitX)).Forward();
    }

    public static Vector3 GetDirectionAfterRotationX(Vector3 direction, float angleX) =>
        GetDirectionAfterRotationXY(direction, angleX, 0f);

    /// <summary>
    /// A unit direction raised by angleX degrees, the pitch held within straight down and straight up,
    /// and turned clockwise (seen from above) by angleY degrees.
    /// </summary>
    public static Vector3 GetDirectionAfterRotationXY(Vector3 direction, float angleX, float angleY)
    {
        // A zero direction aims nowhere; treat it as forward, as a look rotation does.
        if (direction.LengthSquared() == 0f) direction = Vector3.UnitZ;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        // Rounding can push the length of a unit vector's shadow past 1, where arccos has no value.
        var pitch = MathF.Acos(Math.Clamp(flat.Length(), 0f, 1f)) * RadToDeg;
        if (direction.Y < 0f) pitch = -pitch;
        var p = Math.Clamp(pitch + angleX, -90f, 90f) * DegToRad;
        var yaw = VectorX.SignedAngle(new Vector2(flat.X, flat.Z), Vector2.UnitY) + angleY;
        return QuaternionX.AngleAxis(yaw, Vector3.UnitY).Rotate(new Vector3(0f, MathF.Sin(p), MathF.Cos(p)));
    }
}

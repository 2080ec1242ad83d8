using Brickfire.Engine.Maths;

namespace Brickfire.Game.Combat.Cameras;

public static class CameraUtil
{
    /// <summary>The angle modulo 360 (keeping its sign) clamped into [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max) => MathX.ClampAngle(angle, min, max);
}

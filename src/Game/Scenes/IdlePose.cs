using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Scenes;

/// <summary>
/// Keeps a lobby character alive: it turns lazily towards the camera, its head follows a little
/// ahead, and its arms sway as it breathes. Each character gets its own phase so they do not move
/// in step.
/// </summary>
public sealed class IdlePose : Behaviour
{
    /// <summary>Degrees per second the body turns at most.</summary>
    public float turnSpeed = 25f;
    /// <summary>Seconds of offset into the sway, so neighbours differ.</summary>
    public float phase;
    /// <summary>How far off the camera the body settles, in degrees.</summary>
    public float yawOffset;

    private Transform? _head, _leftArm, _rightArm;

    protected override void Start()
    {
        _head = Transform.Find("head");
        _leftArm = Transform.Find("leftArm");
        _rightArm = Transform.Find("rightArm");
    }

    protected override void Update()
    {
        var camera = Camera.Main;
        var t = Time.GameTime + phase;
        if (camera != null)
        {
            var target = YawTowards(camera.Transform.Position) + yawOffset;
            var yaw = Euler.ToEuler(Transform.Rotation).Y;
            var next = MathX.MoveTowardsAngle(yaw, target, turnSpeed * Time.DeltaTime);
            Transform.Rotation = Euler.FromEuler(0, next, 0);
            if (_head != null)
            {
                var look = Math.Clamp(MathX.DeltaAngle(next, target - yawOffset), -35f, 35f) + MathF.Sin(t * 0.7f) * 6f;
                _head.LocalRotation = Euler.FromEuler(MathF.Sin(t * 0.45f) * 4f, look, 0);
            }
        }
        var sway = MathF.Sin(t * 1.6f) * 3f;
        if (_leftArm != null) _leftArm.LocalRotation = Euler.FromEuler(sway, 0, -3f - sway * 0.5f);
        if (_rightArm != null) _rightArm.LocalRotation = Euler.FromEuler(-sway, 0, 3f + sway * 0.5f);
    }

    private float YawTowards(Vector3 point)
    {
        var d = point - Transform.Position;
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }
}

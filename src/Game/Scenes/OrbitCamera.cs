using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Maths;

namespace Brickfire.Game.Scenes;

/// <summary>
/// Moves its object slowly round a point on a circle, always looking at it: all the way round, or
/// swinging to and fro over an arc so the view stays on one side of what it shows.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Vector3 centre;
    public float radius = 8f;
    public float height = 3f;
    /// <summary>Degrees per second at most; positive turns the same way as a positive yaw.</summary>
    public float speed = 4f;
    /// <summary>Where on the circle it starts (the middle of the arc), in degrees of yaw from the centre; 0 is on +z.</summary>
    public float startAngle;
    /// <summary>Width of the arc swung over, in degrees; 0 goes all the way round.</summary>
    public float sweep;

    private float _time;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        _time += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var half = sweep * 0.5f;
        var angle = half > 0f
            ? startAngle + half * MathF.Sin(_time * speed / half)
            : MathX.Repeat(startAngle + speed * _time, 360f);
        var yaw = angle * MathF.PI / 180f;
        var position = centre + new Vector3(MathF.Sin(yaw) * radius, height, MathF.Cos(yaw) * radius);
        Transform.SetPositionAndRotation(position, QuaternionX.LookRotation(centre - position));
    }
}

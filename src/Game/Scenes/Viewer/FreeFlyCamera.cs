using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Input;
using Brickfire.Engine.Maths;
using InputState = Brickfire.Engine.Input.Input;

namespace Brickfire.Game.Scenes.Viewer;

/// <summary>
/// A camera flown freely: W, A, S, D along the view, Space up, Shift down, the mouse turns it while
/// the cursor is captured (Tab releases and captures it again). Ctrl flies faster.
/// </summary>
public sealed class FreeFlyCamera : Behaviour
{
    public float speed = 12f;
    public float fastFactor = 4f;
    /// <summary>Degrees per pixel of mouse movement.</summary>
    public float sensitivity = 0.15f;

    private float _yaw;
    private float _pitch;

    protected override void Start()
    {
        var angles = Euler.ToEuler(Transform.Rotation);
        _yaw = angles.Y;
        _pitch = MathX.DeltaAngle(0f, angles.X);
        InputState.CursorCaptured = true;
    }

    protected override void Update()
    {
        if (InputState.GetKeyDown(Key.Tab)) InputState.CursorCaptured = !InputState.CursorCaptured;
        if (InputState.CursorCaptured) Turn(InputState.MouseDelta);
        Fly();
    }

    protected override void OnDisable() => InputState.CursorCaptured = false;

    private void Turn(Vector2 mouse)
    {
        _yaw = MathX.Repeat(_yaw + mouse.X * sensitivity, 360f);
        // Input positions grow upwards, and a positive pitch angle tips the view down.
        _pitch = Math.Clamp(_pitch - mouse.Y * sensitivity, -89f, 89f);
        Transform.Rotation = Euler.FromEuler(_pitch, _yaw, 0f);
    }

    private void Fly()
    {
        var move = Vector3.Zero;
        if (InputState.GetKey(Key.W)) move += Transform.Forward;
        if (InputState.GetKey(Key.S)) move -= Transform.Forward;
        if (InputState.GetKey(Key.D)) move += Transform.Right;
        if (InputState.GetKey(Key.A)) move -= Transform.Right;
        if (InputState.GetKey(Key.Space)) move += Vector3.UnitY;
        if (InputState.GetKey(Key.LeftShift) || InputState.GetKey(Key.RightShift)) move -= Vector3.UnitY;
        if (move == Vector3.Zero) return;
        var fast = InputState.GetKey(Key.LeftControl) ? fastFactor : 1f;
        Transform.Position += Vector3.Normalize(move) * speed * fast * Time.UnscaledDeltaTime;
    }
}

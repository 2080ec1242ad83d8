using System.Numerics;

namespace Brickfire.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) axis. Screen points are pixels with
/// the origin at the bottom left and y up, as input positions are (the overlay alone counts from the
/// top left); viewport points run from (0, 0) at the bottom left to (1, 1) at the top right. The
/// screen is the size the runner reports in <see cref="Overlay.ScreenWidth"/> and <see cref="Overlay.ScreenHeight"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static readonly RenderList<Camera> Live = new();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 500f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;

    public Color BackgroundColour { get; set; } = Color.FromBytes(49, 77, 121);

    public Color SkyColour { get; set; } = Color.FromBytes(72, 130, 214);

    public Color HorizonColour { get; set; } = Color.FromBytes(190, 220, 240);

    /// <summary>Distance at which fog starts to tint the scene towards the horizon colour; 0 or less: no fog.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance at which the scene has fully faded into the horizon colour.</summary>
    public float FogEnd { get; set; } = 200f;

    /// <summary>The first enabled camera on an active object tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Live.Items)
                if (c.GameObject.CompareTag(MainCameraTag)) return c;
            return null;
        }
    }

    public float Aspect => Overlay.ScreenHeight > 0 ? (float)Overlay.ScreenWidth / Overlay.ScreenHeight : 1f;

    /// <summary>World to camera space: x right, y up, z forward (the engine's left-handed frame).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateLookAtLeftHanded(t.Position, t.Position + t.Forward, t.Up);
        }
    }

    /// <summary>Camera space to clip space (depth 0 at the near plane, 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClipPlane, FarClipPlane);

    /// <summary>Viewport x and y (bottom-left origin, 0..1) and z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(0.5f, 0.5f, view.Z);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, view.Z);
    }

    /// <summary>Screen pixels (bottom-left origin) and z the distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Overlay.ScreenWidth, v.Y * Overlay.ScreenHeight, v.Z);
    }

    /// <summary>The ray from the camera through a viewport point ((0.5, 0.5) is the screen centre), starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var t = Transform;
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = (viewport.X * 2f - 1f) * halfHeight * Aspect;
        var y = (viewport.Y * 2f - 1f) * halfHeight;
        var direction = Vector3.Normalize(t.Right * x + t.Up * y + t.Forward);
        var alongForward = Vector3.Dot(direction, t.Forward);
        return new Ray(t.Position + direction * (NearClipPlane / alongForward), direction);
    }

    /// <summary>The ray through a screen pixel (bottom-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector2(screen.X / Overlay.ScreenWidth, screen.Y / Overlay.ScreenHeight));

    protected internal override void OnEnable() => Live.Add(this);

    protected internal override void OnDisable() => Live.Remove(this);
}

using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.World;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Whether a chunk can be on screen this frame: within the view distance (and the fog's end) and
/// not wholly outside one of the four side planes of the view. Conservative: it never drops a chunk
/// that shows. Under software GL every vertex of a chunk off screen still costs its shading and
/// clipping, so the planes, not a cone around the view, decide.
/// </summary>
internal readonly struct ChunkVisibility
{
    /// <summary>Slack in world units, so rounding never drops a chunk that touches the edge of the view.</summary>
    private const float Margin = 0.01f;

    private readonly Vector3 _eye;
    private readonly Vector3 _left, _right, _bottom, _top;
    private readonly float _viewDistance;

    public ChunkVisibility(Camera camera, float viewDistance)
    {
        var t = camera.Transform;
        _eye = t.Position;
        var tanHalfV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanHalfH = tanHalfV * camera.Aspect;
        // Inward normals of the planes through the eye and the edges of the screen.
        _left = t.Right + t.Forward * tanHalfH;
        _right = -t.Right + t.Forward * tanHalfH;
        _bottom = t.Up + t.Forward * tanHalfV;
        _top = -t.Up + t.Forward * tanHalfV;
        _viewDistance = MathF.Min(viewDistance, camera.FarClipPlane);
        // Past the end of the fog everything is the horizon colour already.
        if (camera.FogStart > 0 && camera.FogEnd > camera.FogStart) _viewDistance = MathF.Min(_viewDistance, camera.FogEnd);
    }

    public bool Sees(MapBox bounds)
    {
        var radius = bounds.Size.Length() * 0.5f;
        if (Vector3.Distance(bounds.Centre, _eye) - radius > _viewDistance) return false;
        return Inside(_left, bounds) && Inside(_right, bounds) && Inside(_bottom, bounds) && Inside(_top, bounds);
    }

    /// <summary>Distance from the eye to the chunk's centre, for drawing blended chunks far to near.</summary>
    public float DistanceTo(MapBox bounds) => Vector3.Distance(bounds.Centre, _eye);

    // The corner furthest along the normal decides: if even it is behind the plane, the whole box is.
    private bool Inside(Vector3 normal, MapBox bounds)
    {
        var corner = new Vector3(
            normal.X >= 0 ? bounds.Max.X : bounds.Min.X,
            normal.Y >= 0 ? bounds.Max.Y : bounds.Min.Y,
            normal.Z >= 0 ? bounds.Max.Z : bounds.Min.Z);
        return Vector3.Dot(normal, corner - _eye) >= -Margin * normal.Length();
    }
}
